using System.Net.NetworkInformation;
using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Services;

/// <summary>Internet reachability as the operating system reports it, or fixed by --online / --offline.</summary>
public sealed class SystemNetwork(bool? forced) : INetworkReachability
{
    public bool IsReachable
    {
        get
        {
            if (forced.HasValue) return forced.Value;
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}
