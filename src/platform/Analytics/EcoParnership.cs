namespace Verdance.Platform.Analytics;

/// <summary>Parameter names and partner names of the partner windows' events.</summary>
public static class EcoParnership
{
    public const string PartnerName = "partner_name";
    public const string EcoEventName = "eco_event_name";

    public static class Partners
    {
        public const string Sylvo = "sylvo";
        public const string Brakka = "brakka";
    }
}
