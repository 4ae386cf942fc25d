using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.View.World;

/// <summary>
/// Props that follow an eco element's points: the more points, the more are shown (the fewer when inverted). Without an
/// element they follow the region's own eco points, so trees thin out and smokestacks rise as the region declines.
/// </summary>
public sealed class EcoElementObjectsData
{
    public bool IsInverted;
    public EcoElementSettings? Element;
    public GameObject[] Objects = [];
}

/// <summary>Props that follow an eco problem's intensity over time.</summary>
public sealed class EcoProblemObjectsData
{
    public bool IsInverted;
    public EcoProblemSettings? Problem;
    public GameObject[] Objects = [];
}

/// <summary>Props that appear once an eco project is implemented in the region.</summary>
public sealed class EcoProjectObjectsData
{
    public EcoProjectSettings? Project;
    public GameObject[] Objects = [];
}
