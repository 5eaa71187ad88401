/*
 * Takes a static Java call by name and turns it into a call on InHouseAdSdk. CallStatic tries
 * three tables in turn, for setters, callback registrations and full-screen loads and shows, and
 * leaves the remaining names to CallOther. Each known name follows the same order: check the
 * arguments, record the call, then act, so the call's log line comes ahead of whatever the action
 * causes. The known calls return a Java null, except getInstance. No ad state is held here; it
 * lives in the SDK.
 */
namespace SwimRace.Platform;

/// <summary>
/// The Java side of the in-house SDK's bridge class: every static method the game may call, checked against its
/// Java signature, recorded, and handed to the SDK.
/// </summary>
internal sealed class InHouseAdSdkClass : JavaClassBody
{
    /// <summary>
    /// Setter names with the type of their single argument, matched case-sensitively.
    /// InHouseAdSdk.Apply acts on just two of these, setCloseableVideo and
    /// interstitialVideoDuration; the others are checked and recorded with no further effect, so a
    /// new setter that must change behaviour needs an entry here and a case there.
    /// </summary>
    private static readonly Dictionary<string, JavaValueKind> SetterTypes = new(StringComparer.Ordinal)
    {
        ["setDebugMode"] = JavaValueKind.Boolean,
        ["setCacheIdleTimeout"] = JavaValueKind.Int,
        ["setCacheFailedTimeout"] = JavaValueKind.Int,
        ["setCacheHandleTimeout"] = JavaValueKind.Int,
        ["setConnectionSpeedLimit"] = JavaValueKind.Int,
        ["setConnectionTimeout"] = JavaValueKind.Int,
        ["setSpeedTestPacketUrl"] = JavaValueKind.String,
        ["setSpeedTestPacketSize"] = JavaValueKind.Int,
        ["setVastUrl"] = JavaValueKind.String,
        ["setCacheStaticLimit"] = JavaValueKind.Int,
        ["setCacheVideoLimit"] = JavaValueKind.Int,
        ["setCachePanelLimit"] = JavaValueKind.Int,
        ["setAutoCacheStaticState"] = JavaValueKind.Boolean,
        ["setAutoCacheVideoState"] = JavaValueKind.Boolean,
        ["setAutoCachePanelState"] = JavaValueKind.Boolean,
        ["interstitialVideoDuration"] = JavaValueKind.Int,
        ["setCloseableVideo"] = JavaValueKind.Boolean,
        ["setCampaignCappingState"] = JavaValueKind.Boolean,
        ["setCreativeCappingState"] = JavaValueKind.Boolean,
        ["setGameCappingState"] = JavaValueKind.Boolean,
        ["setCampaignInRowCappingState"] = JavaValueKind.Boolean,
        ["setCreativeInRowCappingState"] = JavaValueKind.Boolean,
        ["setGameInRowCappingState"] = JavaValueKind.Boolean,
        ["setCampaignMaxLoadsCappingState"] = JavaValueKind.Boolean,
        ["setCreativeMaxLoadsCappingState"] = JavaValueKind.Boolean,
        ["setGameMaxLoadsCappingState"] = JavaValueKind.Boolean,
        ["setCampaignsCappedByAdType"] = JavaValueKind.Boolean,
        ["setCreativeCappedByAdType"] = JavaValueKind.Boolean,
        ["setGamesCappedByAdType"] = JavaValueKind.Boolean,
        ["setCampaignsInRowLimit"] = JavaValueKind.Int,
        ["setCreativeInRowLimit"] = JavaValueKind.Int,
        ["setGameInRowLimit"] = JavaValueKind.Int,
        ["setCappingPerCampaign"] = JavaValueKind.Int,
        ["setCappingPerCreative"] = JavaValueKind.Int,
        ["setCappingPerGame"] = JavaValueKind.Int,
        ["setPlatformName"] = JavaValueKind.String,
        ["setInstallTrackingUrl"] = JavaValueKind.String,
        ["setSingularEnabled"] = JavaValueKind.Boolean,
    };

    /// <summary>
    /// The ad kind decides how many callback names a registration must carry, by way of
    /// InHouseCallbacks.MethodCount.
    /// </summary>
    private static readonly Dictionary<string, InHouseAdKind> Registrations = new(StringComparer.Ordinal)
    {
        ["setStaticEvents"] = InHouseAdKind.Interstitial,
        ["setVideoInterstitialEvents"] = InHouseAdKind.InterstitialVideo,
        ["setVideoEvents"] = InHouseAdKind.RewardedVideo,
        ["setPanelEvents"] = InHouseAdKind.Panel,
    };

    /// <summary>
    /// Show picks between the two SDK calls: loadRewardedVideo gives (RewardedVideo, false) and
    /// ends in Load, while showRewardedVideo gives true and ends in Show.
    /// </summary>
    private static readonly Dictionary<string, (InHouseAdKind Kind, bool Show)> ContextCalls = new(StringComparer.Ordinal)
    {
        ["loadInterstitial"] = (InHouseAdKind.Interstitial, false),
        ["showInterstitial"] = (InHouseAdKind.Interstitial, true),
        ["loadInterstitialVideo"] = (InHouseAdKind.InterstitialVideo, false),
        ["showInterstitialVideo"] = (InHouseAdKind.InterstitialVideo, true),
        ["loadRewardedVideo"] = (InHouseAdKind.RewardedVideo, false),
        ["showRewardedVideo"] = (InHouseAdKind.RewardedVideo, true),
    };

    private static readonly JavaValueKind[] PanelSignature = [JavaValueKind.Object, JavaValueKind.Object];
    private static readonly JavaValueKind[] AnimatedPanelSignature = [JavaValueKind.Object, JavaValueKind.Object, JavaValueKind.Boolean];

    private readonly AndroidJava _java;
    private readonly InHouseAdSdk _sdk;

    internal InHouseAdSdkClass(AndroidJava java, InHouseAdSdk sdk)
        : base(InHouseAdSdk.BridgeClassName)
    {
        _java = java;
        _sdk = sdk;
    }

    internal override JavaValue CallStatic(string method, IReadOnlyList<JavaValue> arguments)
    {
        if (SetterTypes.TryGetValue(method, out var type))
        {
            // The check has to precede Apply, which reads arguments[0] by position and as the type
            // listed for the setter.
            Expect(method, arguments, isStatic: true, type);
            _sdk.Record(method, arguments, isSetter: true);
            _sdk.Apply(method, arguments[0]);
            return JavaValue.Null;
        }
        if (Registrations.TryGetValue(method, out var kind))
        {
            // One string for the first argument plus one per callback method: a kind with 4
            // methods would need 5 strings.
            var names = Enumerable.Repeat(JavaValueKind.String, 1 + InHouseCallbacks.MethodCount(kind)).ToArray();
            Expect(method, arguments, isStatic: true, names);
            _sdk.Record(method, arguments, isSetter: false);
            // The first string is passed apart from the callback names, which keep the order of
            // the call; a null string arrives as an empty one.
            _sdk.Callbacks.Register(kind, Text(arguments[0]), arguments.Skip(1).Select(Text).ToArray());
            return JavaValue.Null;
        }
        if (ContextCalls.TryGetValue(method, out var call))
        {
            Expect(method, arguments, isStatic: true, JavaValueKind.Object);
            RequireObject(method, arguments, 0);
            _sdk.Record(method, arguments, isSetter: false);
            // Before init the SDK answers either call with a NOT_INITIALIZED error callback
            // instead of acting, yet the call has been recorded by then.
            if (call.Show) _sdk.Show(call.Kind);
            else _sdk.Load(call.Kind);
            return JavaValue.Null;
        }
        return CallOther(method, arguments);
    }

    private JavaValue CallOther(string method, IReadOnlyList<JavaValue> arguments)
    {
        switch (method)
        {
            case "getInstance":
                Expect(method, arguments, isStatic: true, JavaValueKind.Object);
                RequireObject(method, arguments, 0);
                _sdk.Record(method, arguments, isSetter: false);
                // The returned object is made from this same instance, so it leads to the same SDK
                // and its state.
                return _java.NewObject(this);
            case "init":
                Expect(method, arguments, isStatic: true, JavaValueKind.Object);
                RequireObject(method, arguments, 0);
                _sdk.Record(method, arguments, isSetter: false);
                // Only the first init takes effect and asks the game for its production app id;
                // repeats are recorded and then ignored.
                _sdk.Init();
                return JavaValue.Null;
            case "setProductionAppId":
                Expect(method, arguments, isStatic: true, JavaValueKind.String);
                // Goes through Apply like the setters but is recorded with isSetter false, so it
                // shows up in Calls and not in Setters.
                _sdk.Record(method, arguments, isSetter: false);
                _sdk.Apply(method, arguments[0]);
                return JavaValue.Null;
            case "setProductionAppIdRequest":
                Expect(method, arguments, isStatic: true, JavaValueKind.String, JavaValueKind.String);
                _sdk.Record(method, arguments, isSetter: false);
                _sdk.Callbacks.RegisterProductionAppIdRequest(Text(arguments[0]), Text(arguments[1]));
                return JavaValue.Null;
            case "loadPanel":
                return CallPanel(method, arguments, PanelSignature, () => _sdk.Load(InHouseAdKind.Panel));
            case "showPanel":
                return CallPanel(method, arguments, AnimatedPanelSignature, () => _sdk.Show(InHouseAdKind.Panel));
            case "hidePanel":
                // Hiding goes straight to the panel with no check for init, unlike loading and
                // showing. As with showPanel, the animation flag is part of the checked signature
                // and is recorded, but it is not handed on.
                return CallPanel(method, arguments, AnimatedPanelSignature, _sdk.HidePanel);
            case "print":
                Expect(method, arguments, isStatic: true, JavaValueKind.String, JavaValueKind.String);
                _sdk.Record(method, arguments, isSetter: false);
                // The raw strings are passed so that Print can write a missing one as "null"; Text
                // would turn it into an empty string.
                _sdk.Print(arguments[0].StringValue, arguments[1].StringValue);
                return JavaValue.Null;
            default:
                // Names found in no table and no case above are left to the base class.
                return base.CallStatic(method, arguments);
        }
    }

    // The three panel calls share one contract: the activity and the application context, neither of which may be
    // missing, and for showing and hiding a flag for the animation.
    private JavaValue CallPanel(string method, IReadOnlyList<JavaValue> arguments, JavaValueKind[] signature, Action carryOut)
    {
        Expect(method, arguments, isStatic: true, signature);
        RequireObject(method, arguments, 0);
        RequireObject(method, arguments, 1);
        _sdk.Record(method, arguments, isSetter: false);
        carryOut();
        return JavaValue.Null;
    }

    private static string Text(JavaValue value) => value.StringValue ?? string.Empty;
}
