namespace Galloran.Shared;

/// <summary>The sign-in record with the A/B-test groups the client was put in.</summary>
public class CLoginInfo_v2 : CLoginInfo
{
    public Dictionary<int, int>? ABTestKeys;
}
