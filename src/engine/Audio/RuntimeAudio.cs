namespace Verdance.Engine;

public sealed partial class Runtime
{
    private AudioMixer? audio;

    /// <summary>Every sound this runtime plays goes through its mixer; the host's sound device pulls from it.</summary>
    public AudioMixer Audio
    {
        get
        {
            if (audio is null)
            {
                var mixer = new AudioMixer();
                audio = mixer;
                AddFrameHook(FramePhase.EndOfFrame, () => mixer.AdvanceUnpulled(Time.UnscaledDeltaTime), order: int.MaxValue);
            }

            return audio;
        }
    }
}
