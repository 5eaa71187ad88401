using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Sits beside a grown-up-only button: the button opens the parental gate instead of running its action, and the
/// lock's events run what follows the answer. <see cref="Lock"/> sets one up in a line of prefab code.
/// </summary>
public sealed class ParentalGateButtonLock : Behaviour
{
    /// <summary>
    /// Run when the right sum is picked: the locked action.
    /// </summary>
    public List<Action> onCorrectAnswer = [];

    /// <summary>
    /// Run when a wrong sum is picked.
    /// </summary>
    public List<Action> onWrongAnswer = [];

    /// <summary>
    /// Run when the gate is closed without an answer.
    /// </summary>
    public List<Action> onClose = [];

    /// <summary>
    /// The gate this lock opens; none finds the scene's gate when the button is pressed.
    /// </summary>
    public ParentalGate? gate;

    /// <summary>
    /// Puts <paramref name="_button"/> behind the gate: a click opens <paramref name="_gate"/> (or the scene's gate),
    /// and only the right answer runs <paramref name="_onCorrectAnswer"/>. The button's earlier click actions are
    /// taken off it, so none of them can run without the gate. Returns the lock, whose other events can be filled too.
    /// </summary>
    public static ParentalGateButtonLock Lock(UIButton _button, Action _onCorrectAnswer, ParentalGate? _gate = null)
    {
        ArgumentNullException.ThrowIfNull(_button);
        ArgumentNullException.ThrowIfNull(_onCorrectAnswer);
        var buttonLock = _button.GetComponent<ParentalGateButtonLock>() ?? _button.SceneObject.AddComponent<ParentalGateButtonLock>();
        buttonLock.gate = _gate;
        buttonLock.onCorrectAnswer.Add(_onCorrectAnswer);
        _button.RemoveAllClickListeners();
        _button.AddClickListener(buttonLock.Open);
        return buttonLock;
    }

    /// <summary>
    /// Opens the gate for this lock, as the locked button's click does. Without a gate nothing is unlocked, and the
    /// log says why.
    /// </summary>
    public void Open()
    {
        var target = gate is { IsDestroyed: false } ? gate : Engine.FindFirst<ParentalGate>(includeInactive: true);
        if (target is null)
        {
            Engine.Log.Error("ParentalGateButtonLock.Open: there is no parental gate in the scene for " + SceneObject.Name + "; the action stays locked");
            return;
        }
        target.Show(this);
    }
}
