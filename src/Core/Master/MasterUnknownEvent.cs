/*
 * Holds a random event's category and its chance there, with condition and event as raw JSON
 * test-built at load.
 */
namespace Core;

/// <summary>Master record of a random map event.</summary>
public class MasterUnknownEvent
{
    public string? Id;
    public string? Category;
    public double ChanceInCategory;
    public bool Enabled;
    [IntendTo(typeof(GameMaster.UnknownEventCondition))]
    public JsonData? Condition;
    [IntendTo(typeof(GameMaster.EventAction))]
    public JsonData? Event;
}
