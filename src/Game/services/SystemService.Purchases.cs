namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    /// <summary>A framework event with typed parameters (reals included), as the purchasing service reports.</summary>
    public void AddEvent(string customEventName, AnalyticsWrapper.Param[] parameters) => Analytics?.AddEvent(customEventName, parameters);
}
