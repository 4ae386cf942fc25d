namespace Verdance.Tools.Bake;

/// <summary>
/// The twelve regions of the map, in index order: which countries (by their ISO 3166 numeric codes) make each one, and the
/// box of longitude and latitude (longitudes in the map's frame, from the seam eastward) where the region's own land lies.
/// A far-off piece of a country, such as an overseas department, lies outside its region's box and joins the region it
/// borders or lies nearest to instead.
/// </summary>
public static class RegionTable
{
    public static readonly IReadOnlyList<RegionRule> Regions =
    [
        new("North America", (-169, 15, -10, 84),
            [124, 840, 304, 666, 60]),
        new("Central America and the Caribbean", (-120, 5, -55, 33),
            [484, 320, 84, 340, 222, 558, 188, 591, 192, 388, 332, 214, 630, 44, 796, 136, 780, 28, 52, 212, 308, 659, 662, 670,
             500, 660, 533, 531, 534, 652, 663, 92, 850]),
        new("South America", (-95, -60, -30, 13),
            [32, 68, 76, 152, 170, 218, 328, 600, 604, 740, 858, 862, 238, 239]),
        new("Europe", (-32, 34, 45, 82),
            [8, 20, 40, 56, 70, 100, 112, 191, 203, 208, 233, 234, 246, 248, 250, 276, 300, 336, 348, 352, 372, 380, 428, 438, 440,
             442, 470, 492, 498, 499, 528, 578, 616, 620, 642, 674, 688, 703, 705, 724, 752, 756, 804, 807, 826, 831, 832, 833]),
        new("Northern Eurasia", (19, 41, 191, 84),
            [643]),
        new("North and West Africa", (-30, -2, 40, 38),
            [12, 434, 504, 732, 788, 818, 478, 466, 562, 148, 729, 686, 270, 624, 324, 694, 430, 384, 288, 768, 204, 566, 854, 132, 654]),
        new("Central and Southern Africa", (5, -40, 65, 18),
            [120, 140, 178, 180, 226, 266, 678, 24, 728, 231, 232, 262, 706, 404, 800, 834, 646, 108, 454, 508, 894, 716, 72, 516,
             710, 426, 748, 450, 174, 480, 690]),
        new("Middle East and Central Asia", (25, 12, 90, 56),
            [792, 196, 760, 422, 376, 275, 400, 368, 364, 682, 887, 512, 784, 634, 48, 414, 268, 51, 31, 398, 860, 795, 417, 762, 4]),
        new("South Asia", (60, -10, 98, 37),
            [356, 586, 50, 524, 64, 144, 462, 86]),
        new("East Asia", (73, 18, 150, 54),
            [156, 158, 344, 446, 392, 408, 410, 496]),
        new("Southeast Asia", (90, -12, 142, 29),
            [104, 764, 418, 116, 704, 458, 702, 360, 608, 96, 626]),
        new("Oceania", (110, -50, 191, 22),
            [36, 554, 598, 90, 548, 540, 242, 882, 776, 296, 583, 584, 585, 520, 316, 580, 258, 184, 570, 574, 612, 876, 16]),
    ];

    /// <summary>The region a country belongs to, or -1 for one the table does not list.</summary>
    public static int RegionOf(int? country)
    {
        if (country is null)
            return -1;
        for (var i = 0; i < Regions.Count; i++)
        {
            if (Regions[i].Countries.Contains(country.Value))
                return i;
        }

        return -1;
    }
}

/// <summary>A region: its name (for the bake's report only; the baked file keeps just the index), home box and countries.</summary>
public sealed record RegionRule(string Name, (double West, double South, double East, double North) Home, int[] Countries)
{
    public bool IsHome(double longitude, double latitude) =>
        longitude >= Home.West && longitude <= Home.East && latitude >= Home.South && latitude <= Home.North;
}
