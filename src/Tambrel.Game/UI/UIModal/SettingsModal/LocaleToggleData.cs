using Tambrel.Engine.Drawing;

namespace Tambrel.UI.UIModal.SettingsModal;

/// <summary>One language on offer.</summary>
/// <param name="LocaleCodes">Every code that means it. The first is the one that is saved.</param>
/// <param name="OwnName">What its speakers call it.</param>
public sealed record LocaleToggleData(IReadOnlyList<string> LocaleCodes, Sprite Sprite, string OwnName);
