using System.Globalization;

namespace Tambrel.Engine.Localization;

/// <summary>Finds the casing rules that go with a locale code.</summary>
public static class Cultures
{
    /// <summary>The culture's own settings, on the Gregorian calendar; the invariant culture for an unknown code.</summary>
    public static CultureInfo Get(string localeCode)
    {
        try
        {
            var culture = new CultureInfo(localeCode, useUserOverride: false);
            if (culture.Calendar is not GregorianCalendar && culture.OptionalCalendars.OfType<GregorianCalendar>().Any())
                culture.DateTimeFormat.Calendar = new GregorianCalendar();
            return culture;
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
