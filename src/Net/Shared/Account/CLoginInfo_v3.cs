namespace Galloran.Shared;

/// <summary>The sign-in record with the under-age and night-push consent flags.</summary>
public class CLoginInfo_v3 : CLoginInfo_v2
{
    public bool IsGDPRUnderAge;
    public bool AllowNightPush;
}
