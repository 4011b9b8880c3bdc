/*
 * Passes a name and typed values on to the base event; TrackingLog_Service creates one per logged
 * event, fills it, then records it.
 */
namespace Velmora.SDK.TrackingLog;

/// <summary>A custom analytics event with typed parameters, as the analytics service records it.</summary>
public class TrackingLogEvt : Platform.AnalyticsEvent
{
    public TrackingLogEvt(string _eventName) : base(_eventName) { }

    /// <summary>
    /// Overloads bind at compile time, so the service unboxes each value in a type switch first; a
    /// new type also needs a case there, or it is dropped with an error line.
    /// </summary>
    public void SetParameter_Func(string _name, int _value) => Set(_name, _value);
    public void SetParameter_Func(string _name, float _value) => Set(_name, _value);
    public void SetParameter_Func(string _name, string _value) => Set(_name, _value);
    public void SetParameter_Func(string _name, bool _value) => Set(_name, _value);
    public void SetParameter_Func(string _name, long _value) => Set(_name, _value);
    public void SetParameter_Func(string _name, double _value) => Set(_name, _value);
}
