/*
 * Registers the settings of the run-long components as ready-made instances: first the templates
 * that ProjectInstaller's pools draw on, then the values for data, sound, dialogs, rewards and
 * painting. Some come from static authoring classes, others are new objects with their type's
 * defaults. It must run before ProjectInstaller is constructed, because that constructor resolves
 * the first of them.
 */
using Tambrel.Authoring;
using Tambrel.Authoring.Settings;
using Tambrel.Authoring.Templates.Dialogs;
using Tambrel.Authoring.Templates.InGame;
using Tambrel.Authoring.Templates.Shop;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.UI.UIModal;
using Tambrel.UI.UIModal.SettingsModal;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen.BoosterButtons;

namespace Tambrel.Installers;

/// <summary>Registers the authored settings of the components that live for the whole run.</summary>
public static class ProjectSettingsInstaller
{
    public static void InstallBindings(Container container)
    {
        // The entries are method groups, so no modal or toggle is built here. The skin shop tiles
        // differ: Tiles() is called now, and the function it returns becomes the template.
        container.BindInstance(new ProjectInstaller.Settings
        {
            LocaleToggleTemplate = SettingsModalTemplate.CreateLocaleToggle,
            LevelCompletedModalTemplate = LevelCompletedModalTemplate.Create,
            MessageModalTemplate = MessageModalTemplate.Create,
            LoadingModalTemplate = LoadingModalTemplate.Create,
            SettingsModalTemplate = SettingsModalTemplate.Create,
            RateRequestModalTemplate = RateRequestModalTemplate.Create,
            EmailFeedbackRequestModalTemplate = EmailFeedbackRequestModalTemplate.Create,
            ShopModalTemplate = ShopModalTemplate.Create,
            RewardModalTemplate = RewardModalTemplate.Create,
            BoosterShopModalTemplate = BoosterShopModalTemplate.Create,
            BoosterUnlockModalTemplate = BoosterUnlockModalTemplate.Create,
            AccountSettingsModalTemplate = AccountSettingsModalTemplate.Create,
            LegalComplianceModalTemplate = LegalComplianceModalTemplate.Create,
            ColorChoiceTemplate = ColorChoiceTemplate.Create,
            FlagSegmentTemplate = FlagTemplate.CreateSegment,
            PaintParticlesTemplate = PaintParticlesTemplate.Create,
            SkinShopItemTemplate = SkinTabTemplate.Tiles(),
        });
        // Create runs once, here, and its result is the single instance registered.
        container.BindInstance(GameDataSettings.Create());
        // This and the other settings made with new take no arguments, so changing their values
        // means changing the defaults in the type itself.
        container.BindInstance(new PreferencesPersistence.Settings());
        container.BindInstance(new AssetLoader.Settings());
        container.BindInstance(ReminderSettings.Reminders);
        container.BindInstance(Sounds.Music);
        container.BindInstance(DialogSettings.Messages);
        // The shared settings for Modal itself; the two DialogSettings entries around it are
        // separate objects for messages and the completed level.
        container.BindInstance(new Modal.Settings());
        container.BindInstance(DialogSettings.LevelCompleted);
        container.BindInstance(DialogSettings.Zoom);
        container.BindInstance(OptionSettings.Languages);
        container.BindInstance(new LocaleToggle.Settings());
        container.BindInstance(RewardLooks.Groups);
        container.BindInstance(RewardLooks.Tile);
        container.BindInstance(BoosterTabTemplate.Settings);
        container.BindInstance(OptionSettings.IconToggles);
        container.BindInstance(new BoosterButton.Settings());
        container.BindInstance(PaintingSettings.ColorChoice);
        container.BindInstance(PaintingSettings.ColorSelector);
        // The settings of a single segment; those of the whole flag are registered by
        // InGameSettingsInstaller, with the play scenes.
        container.BindInstance(PaintingSettings.FlagSegment);
        container.BindInstance(LinkSettings.Links);
    }
}
