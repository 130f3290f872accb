using Tambrel.Data.Structures.UserData;
using Tambrel.Engine.Scenes;

namespace Tambrel.Data;

/// <summary>Makes a new player's record, which is also what a stored one is read into.</summary>
public sealed class UserDataFactory(Stage stage)
{
    public UserData Create() => new(stage.Localizer.SelectedLocale, stage.Random);
}
