using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>Shows an effect the first time something enters its trigger, such as a splash where a ship meets the slime.</summary>
public sealed class OnCollideVFXPlayer : Behaviour, ITriggerHandler
{
    public GameObject? vfxRoot;

    public void OnTriggerEnter(Collider other) => vfxRoot?.SetActive(true);

    public void OnTriggerExit(Collider other)
    {
    }
}
