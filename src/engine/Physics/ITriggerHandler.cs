namespace Verdance.Engine;

/// <summary>
/// Behaviours on an object with a collider hear when a trigger starts and stops overlapping it: a trigger collider on their own
/// object meeting any collider, or any collider of theirs meeting a trigger.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}

/// <summary>Heard every frame a trigger overlap lasts, after the frame it began.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
