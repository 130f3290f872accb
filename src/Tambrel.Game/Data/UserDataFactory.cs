using Tambrel.Data.Structures.UserData;
using Tambrel.Engine.Localization;

namespace Tambrel.Data;

/// <summary>Makes a new player's record, which is also what a stored one is read into.</summary>
public sealed class UserDataFactory(Localizer localizer, Random random)
{
    public UserData Create() => new(localizer.SelectedLocale, random);
}
