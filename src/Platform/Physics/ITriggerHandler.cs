namespace Platform;

/// <summary>
/// A component told when a collider of its object starts or stops touching another while either is a trigger.
/// Each touching pair is reported once to the components of both objects.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}
