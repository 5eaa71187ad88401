namespace Brivel;

/// <summary>
/// One message of the SDK debug log.
/// </summary>
/// <param name="service_name">The service that wrote it.</param>
/// <param name="message">What it wrote.</param>
public sealed record SDKLog(ServiceName service_name, string message);
