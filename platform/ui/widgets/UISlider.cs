using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A bar that shows a value between a minimum and a maximum: its fill rectangle's anchors span the filled part of the
/// fill's parent. The value is always kept within the range.
/// </summary>
public sealed class UISlider : Component
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UIRect? _fillRect;
    private SliderDirection _direction = SliderDirection.LeftToRight;

    /// <summary>
    /// The lowest value.
    /// </summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Refresh();
        }
    }

    /// <summary>
    /// The highest value.
    /// </summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Refresh();
        }
    }

    /// <summary>
    /// The value shown, clamped to the range (and rounded when only whole numbers are allowed).
    /// </summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            Refresh();
        }
    }

    /// <summary>
    /// Whether the value is rounded to whole numbers.
    /// </summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Refresh();
        }
    }

    /// <summary>
    /// Where the value lies in the range, from 0 at the minimum to 1 at the maximum; 0 when the range is empty.
    /// </summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : GameMath.Clamp01((_value - _minValue) / (_maxValue - _minValue));
        set => Value = GameMath.LerpUnclamped(_minValue, _maxValue, GameMath.Clamp01(value));
    }

    /// <summary>
    /// The rectangle stretched over the filled part; its parent is the fill area.
    /// </summary>
    public UIRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            Refresh();
        }
    }

    /// <summary>
    /// Which way the fill grows.
    /// </summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            Refresh();
        }
    }

    private void Refresh()
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var value = float.IsNaN(_value) ? low : GameMath.Clamp(_value, low, high);
        if (_wholeNumbers) value = MathF.Round(value);
        _value = value;

        if (_fillRect is null) return;
        var filled = NormalizedValue;
        var reversed = _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var (start, end) = reversed ? (1f - filled, 1f) : (0f, filled);
        _fillRect.AnchorMin = WithAxis(_fillRect.AnchorMin, vertical, start);
        _fillRect.AnchorMax = WithAxis(_fillRect.AnchorMax, vertical, end);
    }

    private static Vector2 WithAxis(Vector2 anchor, bool vertical, float value) => vertical ? anchor with { Y = value } : anchor with { X = value };
}
