using System.Globalization;

namespace RemoteConfigSDK;

/// <summary>
/// One remote value as its text, with the readings the installers use. A reading of a text that is no such value fails, so a
/// malformed override leaves the configured value in place instead of turning it into zero.
/// </summary>
public readonly record struct RemoteValue(string StringValue)
{
    public bool TryGetLong(out long value) =>
        long.TryParse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public bool TryGetDouble(out double value) =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    public bool TryGetBoolean(out bool value)
    {
        switch (StringValue.Trim().ToLowerInvariant())
        {
            case "true" or "1":
                value = true;
                return true;
            case "false" or "0":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }
}
