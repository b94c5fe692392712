namespace VORN.Engine.NetworkCommon;

/// <summary>What a receiver does with a numbered frame as it arrives, by how far ahead of the last released frame it is.</summary>
public enum ERecvWindowCheck
{
    /// <summary>Keep the frame and acknowledge it.</summary>
    Accept = 0,

    /// <summary>Drop the frame unacknowledged so that the sender resends it later.</summary>
    Drop = 1,

    /// <summary>As <see cref="Drop"/>, and the first drop since release last moved on: report it.</summary>
    DropAndReport = 2,
}
