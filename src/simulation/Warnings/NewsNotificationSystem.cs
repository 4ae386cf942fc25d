using System.Text;
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Warnings;

/// <summary>Every new initiative event appears on the game screen's news line; selecting the line opens the event while it lives.</summary>
public sealed class NewsNotificationSystem(Contexts contexts, INewsLine news, IWindowOpener windows, ILocalizer localization)
    : SystemEcs, IExecutable
{
    private readonly GameCollector newEvents = contexts.Game.GetGroup().With.EcoEvent.With.Negative.OnAdd;

    public void Execute()
    {
        foreach (var initiativeEvent in newEvents)
        {
            var text = new StringBuilder();
            if (initiativeEvent.Settings.Value is RegionSettings.InitiativeEventSettings settings)
            {
                foreach (var key in settings.IssueText.Split('/'))
                    text.Append(' ').Append(localization.Localize(key));
            }
            var generation = initiativeEvent.Generation;
            news.ShowNews(text.ToString(), () =>
            {
                // The entity object is reused for other entities once the event is gone; the generation tells them apart.
                if (initiativeEvent.Generation == generation && !initiativeEvent.IsReserved)
                    windows.Open(RuleWindow.InitiativeEvent, initiativeEvent);
            });
        }
        newEvents.Clear();
    }
}
