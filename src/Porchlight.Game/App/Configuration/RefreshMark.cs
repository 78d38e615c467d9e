using System.Globalization;

namespace Porchlight.App;

/// <summary>The moment, kept in a preference, after which a set is due to be downloaded again.</summary>
sealed class RefreshMark(string preference, int periodSeconds)
{
    /// <summary>In Unix seconds; a mark that is missing or unreadable has long passed.</summary>
    public double DueAt => double.TryParse(Preferences.GetString(preference, "0"), CultureInfo.InvariantCulture, out var due) ? due : 0;

    public bool HasPassed => DueAt < Misc.GetTimeStampDouble();

    public void Renew() =>
        Preferences.SetString(preference, (Misc.GetTimeStampDouble() + periodSeconds).ToString(CultureInfo.InvariantCulture));
}
