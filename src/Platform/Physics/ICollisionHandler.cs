namespace Platform;

/// <summary>
/// A component told when a collider of its object starts or stops touching another solid one. Each touching
/// pair is reported once to the components of both objects, each seeing the other side in the record.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);
    void OnCollisionExit(Collision collision);
}
