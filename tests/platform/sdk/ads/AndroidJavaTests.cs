/*
 * Checks the imitation of the Android Java bridge: finding classes, calling methods by name,
 * counting references and sending messages back to scene objects. Calls into Java are matched
 * against a signature and recorded, and failures surface as a JavaException that carries the Java
 * class name. Messages go the other way: SendMessage may be called on any thread, and a later
 * frame delivers the text to the named object's receiver.
 */
namespace SwimRace.Platform.Tests;

public sealed class AndroidJavaTests : IDisposable
{
    private readonly AdSdkScene _scene = new();

    private AndroidJava Java => _scene.Sdks.Java;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ThePlayerClassHandsOutTheActivityAndTheActivityItsContext()
    {
        using var player = Java.FindClass(AndroidJava.PlayerActivityClassName);

        // The using declarations release in reverse order, so the context goes first and the
        // player class last.
        using var activity = player.GetStatic(AndroidJava.CurrentActivityField).ObjectValue!;
        using var context = activity.Call("getApplicationContext").ObjectValue!;

        Assert.Equal("android.app.Activity", activity.ClassName);
        Assert.Equal("android.content.Context", context.ClassName);
    }

    [Fact]
    public void ClassReferencesAreCountedUntilReleased()
    {
        var player = Java.FindClass(AndroidJava.PlayerActivityClassName);
        Assert.Equal(1, Java.LiveClassReferences);

        player.Dispose();
        // The second Dispose must do nothing. If it counted again, the number of live references
        // would drop to -1.
        player.Dispose();

        Assert.Equal(0, Java.LiveClassReferences);
        Assert.Throws<JavaException>(() => player.GetStatic(AndroidJava.CurrentActivityField));
    }

    [Fact]
    public void AnUnknownClassIsAClassNotFoundException()
    {
        var failure = Assert.Throws<JavaException>(() => Java.FindClass("com.example.Missing"));

        Assert.Equal("java.lang.ClassNotFoundException", failure.JavaClass);
        // A failed lookup hands out no reference, so there is nothing for the caller to release.
        Assert.Equal(0, Java.LiveClassReferences);
    }

    /// <summary>
    /// The first three methods exist but take a boolean, a number and a string, so each row passes
    /// a value of the wrong type. The last name does not exist at all, and Java reports both cases
    /// with the same error.
    /// </summary>
    [Theory]
    [InlineData("setDebugMode", 1)]
    [InlineData("setCacheIdleTimeout", true)]
    [InlineData("setVastUrl", 3)]
    [InlineData("noSuchMethod", true)]
    public void ACallWhoseArgumentsDoNotFitTheJavaSignatureIsANoSuchMethodError(string method, object argument)
    {
        using var bridge = Java.FindClass(InHouseAdSdk.BridgeClassName);
        // The boxed argument is unpacked to its real type first, because the conversion to
        // JavaValue is chosen at compile time.
        JavaValue value = argument switch { bool flag => flag, int number => number, _ => JavaValue.Null };

        var failure = Assert.Throws<JavaException>(() => bridge.CallStatic(method, value));

        Assert.Equal("java.lang.NoSuchMethodError", failure.JavaClass);
        // A mismatched call must fail before it reaches the SDK, so no setter is noted.
        Assert.Empty(_scene.Sdks.InHouse.Setters);
    }

    [Fact]
    public void EveryCallIntoJavaIsRecordedWithItsArgumentsInOrder()
    {
        using var bridge = Java.FindClass(InHouseAdSdk.BridgeClassName);

        bridge.CallStatic("setDebugMode", true);
        bridge.CallStatic("setCacheIdleTimeout", 30);
        bridge.CallStatic("setVastUrl", "https://ads.example/vast");

        // A call prints as class, method and arguments, with booleans in lower case and strings
        // without quotes.
        Assert.Equal(
            ["com.brivel.ads.BrivelAdsBridge.setDebugMode(true)", "com.brivel.ads.BrivelAdsBridge.setCacheIdleTimeout(30)",
             "com.brivel.ads.BrivelAdsBridge.setVastUrl(https://ads.example/vast)"],
            Java.Calls.Select(call => call.ToString()));
    }

    [Fact]
    public async Task ACallbackSentFromAnotherThreadReachesTheNamedObjectsReceiverInTheFrame()
    {
        var receiver = _scene.Engine.CreateObject("Receiver").AddComponent<RecordingReceiver>();
        var senderThread = 0;

        await Task.Run(() =>
        {
            senderThread = Environment.CurrentManagedThreadId;
            Java.SendMessage("Receiver", "OnLoaded", "interstitial");
        }).ConfigureAwait(true);
        // Sending only queues the message, so nothing has arrived before a frame runs.
        Assert.Empty(receiver.Received);
        // Read after the await, because the test may continue on a different thread from the one
        // it started on.
        var frameThread = Environment.CurrentManagedThreadId;
        _scene.Frames(1);

        Assert.Equal([("OnLoaded", "interstitial")], receiver.Received);
        Assert.Equal(frameThread, receiver.Thread);
        Assert.NotEqual(senderThread, receiver.Thread);
    }

    /// <summary>
    /// The rows cover a missing object, a receiver that refuses the name and an object without any
    /// receiver. The last two produce the same kind of warning.
    /// </summary>
    [Theory]
    [InlineData("Missing", "OnLoaded", "no active object named \"Missing\"")]
    [InlineData("Receiver", "Destroy", "takes no callback named Destroy")]
    [InlineData("Plain", "OnLoaded", "takes no callback named OnLoaded")]
    public void ACallbackToNoObjectOrToAMethodTheObjectDoesNotTakeIsDroppedWithAWarning(string objectName, string method, string warning)
    {
        var receiver = _scene.Engine.CreateObject("Receiver").AddComponent<RecordingReceiver>();
        _scene.Engine.CreateObject("Plain");

        Java.SendMessage(objectName, method, "text");
        _scene.Frames(1);

        Assert.Empty(receiver.Received);
        // "Destroy" is also the name of an engine operation. A message must reach the receiver
        // interface only and never act on the object itself.
        Assert.False(receiver.SceneObject.IsDestroyed);
        Assert.Contains(_scene.Host.Messages, message => message.Type == LogType.Warning && message.Message.Contains(warning));
    }

    private sealed class RecordingReceiver : Behaviour, IJavaMessageReceiver
    {
        public List<(string Method, string Message)> Received { get; } = new();

        public int Thread { get; private set; }

        /// <summary>
        /// Returning false tells the sender that the name is not handled, which leads to the
        /// warning. The thread is noted only for accepted messages.
        /// </summary>
        public bool ReceiveJavaMessage(string methodName, string message)
        {
            if (methodName != "OnLoaded") return false;
            Received.Add((methodName, message));
            Thread = Environment.CurrentManagedThreadId;
            return true;
        }
    }
}
