namespace Dashhound.Engine.Services;

/// <summary>Whether the device can reach the network right now (rewarded videos need it).</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}
