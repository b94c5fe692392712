namespace Galloran.Shared;

/// <summary>The sign-in record of the current login request, with the platform flag.</summary>
public class CLoginInfo_v4 : CLoginInfo_v3
{
    public bool IsGooglePC;
}
