namespace Core;

/// <summary>A shop scene where the gold ticket artifact pays for one purchase.</summary>
public interface IGoldTicket
{
    /// <summary>False when the scene opens; set once the ticket has paid here.</summary>
    bool _goldCouponUsed { get; set; }
}
