/*
 * Plays the GDPR consent flow against a scripted component and checks its answer and how often the
 * form was shown. The component calls back synchronously, so the whole flow ends inside
 * RequestConsentInfoUpdate and the checks can follow at once. The factory delegate is static and
 * has to be set before the flow starts.
 */
using Vantor.UserMessagingPlatform;
using Verdance.Engine;

namespace Verdance.Platform.Tests.Adverts;

public sealed class ConsentTests
{
    /// <summary>A consent component that plays a script: whether a form exists, and the status read after each form load.</summary>
    private sealed class ScriptedConsent(bool updateFails, bool formAvailable, params ConsentStatus[] statuses) : IConsentComponent
    {
        private int reads;
        public int Shown;

        public void requestConsentInfoUpdate(INativeConsentCallback callback)
        {
            if (updateFails)
                callback.onError("offline");
            else
                callback.onSuccess();
        }

        public bool isConsentFormAvailable() => formAvailable;

        /// <summary>
        /// Each read moves one status on, and reads past the end repeat the last one. With
        /// REQUIRED, REQUIRED, OBTAINED the third and later reads give OBTAINED. An empty script
        /// would give index -1 and throw.
        /// </summary>
        public int getConsentStatus() => (int)statuses[Math.Min(reads++, statuses.Length - 1)];

        public void loadForm(INativeConsentCallback callback) => callback.onSuccess();

        public void show(INativeConsentCallback callback)
        {
            // The form ends through onError with an empty text, yet the flow must go on to read
            // the status again, or the row with two shows could not end in true.
            Shown++;
            callback.onError("");
        }
    }

    /// <summary>
    /// A failed update answers false even when the scripted status is OBTAINED. Without a form,
    /// NOT_REQUIRED still gives true and UNKNOWN false.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { ConsentStatus.NOT_REQUIRED }, true, 0)]
    [InlineData(false, false, new[] { ConsentStatus.UNKNOWN }, false, 0)]
    [InlineData(false, true, new[] { ConsentStatus.OBTAINED }, true, 0)]
    [InlineData(false, true, new[] { ConsentStatus.REQUIRED, ConsentStatus.REQUIRED, ConsentStatus.OBTAINED }, true, 2)]
    [InlineData(true, true, new[] { ConsentStatus.OBTAINED }, false, 0)]
    public void The_flow_answers_once_and_shows_the_form_while_consent_is_required(bool updateFails, bool form, ConsentStatus[] statuses, bool expected, int shown)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var component = new ScriptedConsent(updateFails, form, statuses);
            GDPRProviderFactory.CreateComponent = () => component;
            var answers = new List<bool>();
            new GDPR(answers.Add).RequestConsentInfoUpdate();

            Assert.Equal([expected], answers);
            Assert.Equal(shown, component.Shown);
        });
    }
}
