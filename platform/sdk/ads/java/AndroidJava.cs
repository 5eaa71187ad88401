namespace SwimRace.Platform;

/// <summary>
/// The bridge to Java on Android, simulated: static calls by class and method name with Java booleans, ints, strings
/// and object references, and callbacks from Java to a scene object by its name and a method name with one text.
/// The Java side is the engine's player activity and the in-house ad SDK. Every call into Java is recorded; every
/// callback waits for the main thread and is handed only to an <see cref="IJavaMessageReceiver"/> of the object.
/// </summary>
public sealed class AndroidJava
{
    /// <summary>
    /// The fully qualified name of the engine's Android player class.
    /// </summary>
    public const string PlayerActivityClassName = "com.brivel.platform.GamePlayerActivity";

    /// <summary>
    /// The static field of the player class that holds the app's current activity.
    /// </summary>
    public const string CurrentActivityField = "currentActivity";

    private const string Source = "AndroidJava";

    private readonly Engine _engine;
    private readonly MainThreadQueue _queue;
    private readonly Dictionary<string, JavaClassBody> _classes = new(StringComparer.Ordinal);
    private readonly List<JavaCall> _calls = new();

    internal AndroidJava(Engine engine, MainThreadQueue queue)
    {
        _engine = engine;
        _queue = queue;
        var activityClass = new ActivityClass(this);
        Register(new PlayerActivityClass(this, activityClass));
    }

    /// <summary>
    /// Every call into Java so far, oldest first.
    /// </summary>
    public IReadOnlyList<JavaCall> Calls => _calls;

    /// <summary>
    /// Class references made by <see cref="FindClass"/> and not yet released.
    /// </summary>
    public int LiveClassReferences { get; private set; }

    /// <summary>
    /// A reference to the class named <paramref name="className"/>; throws a <see cref="JavaException"/> when there is none.
    /// </summary>
    public JavaClass FindClass(string className)
    {
        if (!_classes.TryGetValue(className ?? string.Empty, out var body))
        {
            throw new JavaException("java.lang.ClassNotFoundException", className ?? "null");
        }
        LiveClassReferences++;
        return new JavaClass(this, body);
    }

    /// <summary>
    /// Java calls back into the game: <paramref name="methodName"/> with <paramref name="message"/> for the scene
    /// object named <paramref name="objectName"/>. Safe from any thread; it runs on the main thread in the SDKs' frame step.
    /// </summary>
    public void SendMessage(string objectName, string methodName, string message) =>
        _queue.Post(Source, () => Deliver(objectName, methodName, message ?? string.Empty));

    internal void Register(JavaClassBody body) => _classes[body.Name] = body;

    internal JavaValue Invoke(JavaClassBody body, JavaObject? target, string method, IReadOnlyList<JavaValue> arguments)
    {
        _calls.Add(new JavaCall(body.Name, method, arguments.ToArray(), target is null));
        return target is null ? body.CallStatic(method, arguments) : body.Call(target, method, arguments);
    }

    internal JavaObject NewObject(JavaClassBody body) => new(this, body);

    internal void ReleaseClassReference() => LiveClassReferences--;

    private void Deliver(string objectName, string methodName, string message)
    {
        var target = _engine.Find(objectName);
        if (target is null)
        {
            _engine.Log.Warning($"AndroidJava.SendMessage: no active object named \"{objectName}\"; {methodName} is dropped");
            return;
        }
        foreach (var receiver in target.GetComponents<IJavaMessageReceiver>())
        {
            if (receiver.ReceiveJavaMessage(methodName, message)) return;
        }
        _engine.Log.Warning($"AndroidJava.SendMessage: \"{objectName}\" takes no callback named {methodName}; it is dropped");
    }
}
