namespace Haulway.Services;

/// <summary>How a sign-in ended.</summary>
public enum SignInStatus
{
    Success,
    Cancelled,
    InternalError,
}
