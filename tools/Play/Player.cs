using Verdance.App.Session;

namespace Verdance.Tools.Play;

/// <summary>
/// A player who acts once a frame on what the screen shows. Every kind picks a headquarter when the start window asks for
/// one; what it does with popups and the projects is its own.
/// </summary>
public abstract class Player(SessionView view, Random random)
{
    protected SessionView View { get; } = view;

    protected Random Random { get; } = random;

    public void Act()
    {
        switch (View.Screens.Current)
        {
            case CoreScreen.StartRegion:
                ChooseHeadquarter();
                return;
            case CoreScreen.Game:
                Play();
                return;
            default:
                if (View.Screens.IsPopupInFront)
                    Answer(View.Screens.Current);
                return;
        }
    }

    /// <summary>A window over the game asks for an answer; the free one closes it.</summary>
    protected virtual void Answer(CoreScreen screen) => View.Screens.CloseCurrent();

    /// <summary>The game screen is in front.</summary>
    protected abstract void Play();

    /// <summary>What the headquarter marker does at its second tap, on a region of the world the map shows.</summary>
    private void ChooseHeadquarter()
    {
        var names = View.Regions.All();
        var organization = View.Entities.Organization;
        organization.Headquarter.region = names[Random.Next(names.Count)];
        organization.Headquarter.isAccept = true;
        View.Screens.Show(CoreScreen.Game);
    }
}
