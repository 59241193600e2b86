namespace Kerbline.Platform.Physics;

/// <summary>
/// A component that hears of the contacts of the colliders on its node, or of those of its node's body, even while it
/// is disabled. Each pair of colliders reports once a step, after the simulation.
/// </summary>
public interface IContactListener
{
    void OnContactStart(in Contact contact) { }

    void OnContactStay(in Contact contact) { }

    /// <summary>The pair has parted, or one of the two was hidden, moved to another layer or teleported.</summary>
    void OnContactEnd(in Contact contact) { }
}
