using System.Globalization;
using System.Numerics;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Keeps grown-up-only actions behind a sum of two small numbers: the player must pick the right total among the
/// answer buttons. A locked button opens the gate with its <see cref="ParentalGateButtonLock"/>; one answer, or the
/// close button, ends the request and runs the lock's matching events. Each opening asks a new sum with new wrong
/// answers and pops the gate in from nothing.
/// </summary>
public sealed class ParentalGate : Behaviour
{
    /// <summary>
    /// When false every request passes at once, without a question.
    /// </summary>
    public bool parentalGateOn = true;

    /// <summary>
    /// The words before the sum.
    /// </summary>
    public string questionText = "What is";

    /// <summary>
    /// Shows the question.
    /// </summary>
    public UIText? questionObj;

    /// <summary>
    /// The gate's visible content, shown and hidden as a whole.
    /// </summary>
    public SceneObject? childrenObj;

    /// <summary>
    /// The answer buttons, each with a text inside for its number; their count is the number of answers.
    /// </summary>
    public List<UIButton> answersObj = [];

    /// <summary>
    /// The lock of the current request.
    /// </summary>
    public ParentalGateButtonLock? lockObj;

    /// <summary>
    /// The answers of the current question, ascending.
    /// </summary>
    public List<int> answers = [];

    /// <summary>
    /// The smallest operand.
    /// </summary>
    public int min = 1;

    /// <summary>
    /// Operands stay below this value.
    /// </summary>
    public int max = 9;

    /// <summary>
    /// The first operand of the current question.
    /// </summary>
    public int val1;

    /// <summary>
    /// The second operand of the current question.
    /// </summary>
    public int val2;

    /// <summary>
    /// The right answer: <see cref="val1"/> + <see cref="val2"/>.
    /// </summary>
    public int result;

    /// <summary>
    /// The gate's current size factor.
    /// </summary>
    public float scale;

    /// <summary>
    /// How fast <see cref="scale"/> is moving, kept by the smoothing.
    /// </summary>
    public float velocity;

    /// <summary>
    /// Smoothing time of the pop-in, in seconds.
    /// </summary>
    public float smoothTime = 0.1f;

    private bool _reportedMisfit;

    /// <summary>
    /// How many different sums two operands from <see cref="min"/> up to (not including) <see cref="max"/> make:
    /// 2 × (max − min) − 1, and none when max is not above min.
    /// </summary>
    public int DistinctSums => max > min ? 2 * (max - min) - 1 : 0;

    /// <summary>
    /// Starts a request for <paramref name="_lockObj"/>: with the gate off it passes at once, otherwise the gate
    /// grows in from size 0 with a new question.
    /// </summary>
    public void Show(ParentalGateButtonLock? _lockObj)
    {
        lockObj = _lockObj;
        if (!parentalGateOn)
        {
            CorrectAnswer();
            return;
        }
        ResetScale();
        ApplyScale();
        childrenObj?.SetActive(true);
        GenerateQuestion();
    }

    /// <summary>
    /// Judges the answer of the pressed button: its number against the sum.
    /// </summary>
    public void SubmitAnswer(UIButton? _btn)
    {
        var label = _btn?.SceneObject.GetComponentInChildren<UIText>()?.PlainText;
        if (label is not null && label == result.ToString(CultureInfo.InvariantCulture)) CorrectAnswer();
        else WrongAnswer();
    }

    /// <summary>
    /// Cancels the request: the lock's close events run and the gate hides.
    /// </summary>
    public void Close()
    {
        Run(lockObj?.onClose);
        Hide();
    }

    /// <summary>
    /// Hides the gate's content.
    /// </summary>
    public void Hide() => childrenObj?.SetActive(false);

    /// <summary>
    /// Draws a new sum, writes the question and gives the buttons their answers.
    /// </summary>
    public void GenerateQuestion()
    {
        if (max <= min)
        {
            if (!_reportedMisfit)
            {
                Engine.Log.Error("ParentalGate::GenerateQuestion: max (" + max + ") must be above min (" + min + "); the gate cannot ask a question, only its close button works");
                _reportedMisfit = true;
            }
            val1 = val2 = result = 0;
            if (questionObj is not null) questionObj.Text = string.Empty;
            answers = [];
            WriteAnswers();
            return;
        }
        val1 = DrawOperand();
        val2 = DrawOperand();
        result = val1 + val2;
        if (questionObj is not null)
        {
            questionObj.Text = questionText + " " + val1.ToString(CultureInfo.InvariantCulture) + " + " + val2.ToString(CultureInfo.InvariantCulture) + " = ?";
        }
        AssignAnswerValues();
    }

    /// <summary>
    /// The right answer and one different wrong answer for each other button, ascending. When there are more buttons
    /// than different sums, the gate says so once in the log and the surplus buttons get no answer.
    /// </summary>
    public void GenerateAnswerValues()
    {
        answers = [result];
        var wanted = answersObj.Count;
        if (wanted > DistinctSums)
        {
            if (!_reportedMisfit)
            {
                Engine.Log.Error("ParentalGate::GenerateAnswerValues: " + wanted + " answer buttons, but operands from " + min + " to below " + max +
                    " make only " + DistinctSums + " different sums; the buttons beyond them stay empty and cannot be pressed");
                _reportedMisfit = true;
            }
            wanted = DistinctSums;
        }
        for (var index = 1; index < wanted; index++) answers.Add(GetWrongInt());
        answers.Sort();
    }

    /// <summary>
    /// Another sum of the same range, different from the right answer and from every wrong answer chosen so far.
    /// Only called while such a sum exists.
    /// </summary>
    public int GetWrongInt()
    {
        while (true)
        {
            var sum = DrawOperand() + DrawOperand();
            if (sum != result && !answers.Contains(sum)) return sum;
        }
    }

    /// <summary>
    /// Makes the answers and writes each into its button, in order; a button without an answer is left empty and
    /// cannot be pressed.
    /// </summary>
    public void AssignAnswerValues()
    {
        GenerateAnswerValues();
        WriteAnswers();
    }

    /// <summary>
    /// Runs the lock's correct-answer events and hides the gate.
    /// </summary>
    public void CorrectAnswer()
    {
        Run(lockObj?.onCorrectAnswer);
        Hide();
    }

    /// <summary>
    /// Runs the lock's wrong-answer events and hides the gate; the next opening asks a new sum.
    /// </summary>
    public void WrongAnswer()
    {
        Run(lockObj?.onWrongAnswer);
        Hide();
    }

    /// <summary>
    /// Sets the size back to nothing, leaving the smoothing's speed as it is.
    /// </summary>
    public void ResetScale() => scale = 0f;

    /// <summary>
    /// Hides the content when the gate starts.
    /// </summary>
    protected override void OnStart() => Hide();

    /// <summary>
    /// Grows the gate towards full size by critically damped smoothing. It runs on real time, so the gate opens
    /// even while the game's time is slowed or stopped.
    /// </summary>
    protected override void OnUpdate()
    {
        scale = GameMath.SmoothDamp(scale, 1f, ref velocity, smoothTime, Engine.Clock.UnscaledDeltaTime);
        ApplyScale();
    }

    private void ApplyScale() => Transform.LocalScale = new Vector3(scale);

    private int DrawOperand() => Engine.Random.RangeInclusive(min, max - 1);

    private void WriteAnswers()
    {
        for (var index = 0; index < answersObj.Count; index++)
        {
            var button = answersObj[index];
            if (button is null) continue;
            var has = index < answers.Count;
            var label = button.SceneObject.GetComponentInChildren<UIText>();
            if (label is not null) label.Text = has ? answers[index].ToString(CultureInfo.InvariantCulture) : string.Empty;
            button.Interactable = has;
        }
    }

    private void Run(List<Action>? events)
    {
        if (events is null) return;
        foreach (var action in events.ToArray())
        {
            try
            {
                action();
            }
            catch (Exception failure)
            {
                Engine.Log.Error("ParentalGate: an event of the lock on " + (lockObj?.SceneObject.Name ?? "none") + " failed: " + failure.Message);
            }
        }
    }
}
