namespace SwimRace.Platform;

/// <summary>
/// One overlap that began or ended, waiting to be told to both sides once the step is over.
/// </summary>
/// <param name="Began">True for an enter, false for a leave.</param>
/// <param name="Order">The pair's key, so that notices of one step come in the order the colliders were first tracked.</param>
/// <param name="First">One collider of the pair.</param>
/// <param name="FirstCarrier">The object of the rigid body that carries <paramref name="First"/>, when that is another object.</param>
/// <param name="Second">The other collider.</param>
/// <param name="SecondCarrier">The same for <paramref name="Second"/>.</param>
internal readonly record struct TriggerNotice(bool Began, long Order, Collider First, SceneObject? FirstCarrier, Collider Second, SceneObject? SecondCarrier);
