namespace QuillAndLumen.Services.Network;

/// <summary>A clock that the player cannot move.</summary>
public interface INetworkTime
{
    /// <summary>The time in UTC. Blocks until it is known or a time limit has passed, and never throws.</summary>
    Outcome<DateTime> Query();
}
