namespace Kerbline.Platform.Physics;

/// <summary>A component that hears of bodies passing through triggers; the trigger and the body are both told.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
