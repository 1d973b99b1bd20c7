using Core;

namespace Foundation;

/// <summary>A view that takes game messages itself instead of having its handlers called by name.</summary>
public interface IGameMessageHandler
{
    /// <summary>The main pass over a message.</summary>
    Task _HandleMessage(GameMessage message);

    /// <summary>The "_Post" pass over a message.</summary>
    Task _PostHandleMessage(GameMessage message);
}
