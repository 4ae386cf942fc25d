/*
 * Creates the consent provider over a replaceable component factory, which makes a
 * LocalConsentComponent unless another is set.
 */
using Verdance.Platform.Services;

namespace Vantor.UserMessagingPlatform;

public static class GDPRProviderFactory
{
    private static readonly PerRuntime<Holder> Components = new(() => new Holder());

    /// <summary>Makes the device's consent component; on a desktop the local one.</summary>
    public static Func<IConsentComponent> CreateComponent
    {
        get => Components.Value.Create;
        set => Components.Value.Create = value;
    }

    /// <summary>
    /// Runs the factory on each call, so a replacement must be set before GDPR is constructed.
    /// </summary>
    public static IGDPRProvider CreateInstance() => new AndroidGDPRProvider(CreateComponent());

    private sealed class Holder
    {
        public Func<IConsentComponent> Create = () => new LocalConsentComponent();
    }
}
