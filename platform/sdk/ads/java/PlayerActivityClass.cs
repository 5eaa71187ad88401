namespace SwimRace.Platform;

/// <summary>
/// The engine's Android player class, whose static field holds the app's current activity.
/// </summary>
internal sealed class PlayerActivityClass : JavaClassBody
{
    private readonly AndroidJava _java;
    private readonly ActivityClass _activityClass;

    internal PlayerActivityClass(AndroidJava java, ActivityClass activityClass)
        : base(AndroidJava.PlayerActivityClassName)
    {
        _java = java;
        _activityClass = activityClass;
    }

    // Each read hands out a reference of its own, so releasing one leaves the others usable.
    internal override JavaValue GetStatic(string field) => field == AndroidJava.CurrentActivityField ? _java.NewObject(_activityClass) : base.GetStatic(field);
}
