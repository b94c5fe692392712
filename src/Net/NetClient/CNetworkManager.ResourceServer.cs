using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

public sealed partial class CNetworkManager
{
    private CResourceServerQuery? m_ResourceServerQuery;

    /// <summary>Receives the result of every <see cref="CheckResourceServer"/>, on the thread that called it.</summary>
    public Action<CResultResourceServer>? CheckResourceServerHandler { get; set; }

    /// <summary>
    /// Asks the resource server where to connect and what to download, and waits for the answer. The result always
    /// arrives through <see cref="CheckResourceServerHandler"/> before this returns; a failed query has the error code
    /// <see cref="EResourceErrorCode.INVALID"/> and its failure goes to <see cref="ExceptionHandler"/>.
    /// </summary>
    /// <param name="curResourceVersion">The reference-data version the client holds.</param>
    /// <param name="forcedServerGroupType">The server group asked for; <see cref="EServerGroupType.None"/> for none.</param>
    public void CheckResourceServer(int curResourceVersion, EServerGroupType forcedServerGroupType)
    {
        CResultResourceServer result;
        if (m_ResourceServerQuery is null || BuildVersion is null)
        {
            result = new CResultResourceServer { ErrorCode = EResourceErrorCode.INVALID };
            _OnException(new InvalidOperationException("Not Initialized CNetworkManager"));
        }
        else
        {
            result = m_ResourceServerQuery.Query(BuildVersion, StoreType, curResourceVersion, forcedServerGroupType, _OnException);
        }
        CheckResourceServerHandler?.Invoke(result);
    }

    private void _CreateResourceServerQuery(string resourceServerURL, CDeploymentSettings settings)
    {
        var query = new CResourceServerQuery(resourceServerURL, settings.ResourceServerKeyText,
            settings.ExtraTrustedRootCertificatePath, CResourceServerQuery.DefaultTimeout);
        m_ResourceServerQuery?.Dispose();
        m_ResourceServerQuery = query;
    }
}
