/*
 * Binds everything that lives for the whole run: the ready-made components, the services, the
 * object pools and the modals, and then declares the project's signals. The constructor and
 * BindPools resolve settings and the stage straight away, so ProjectSettingsInstaller and
 * PlatformInstaller must have run first. Most pools are bound as lambdas that build a factory
 * around a NodePool, and VisibleTo names the classes that may receive it. Modals form a chain:
 * ModalManager gets ModalFactory, which gets one factory per modal, told apart by id.
 */
using Tambrel.Authoring;
using Tambrel.Common;
using Tambrel.Common.Analytics;
using Tambrel.Economy;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Coloring;
using Tambrel.Gameplay.Flag;
using Tambrel.Mobile;
using Tambrel.UI.UIModal;
using Tambrel.UI.UIModal.SettingsModal;
using Tambrel.UI.UIModal.Shop;
using Tambrel.Utils;

namespace Tambrel.Installers;

/// <summary>The composition root: what exists once for the whole run, who may have it, and in which order it starts.</summary>
public sealed class ProjectInstaller(Context context, ProjectContext project)
{
    private readonly Container _container = context.Container;
    /// <summary>
    /// Resolved during construction, so creating this installer fails to get its templates unless
    /// its Settings are already registered.
    /// </summary>
    private readonly Settings _settings = context.Container.Resolve<Settings>();

    /// <summary>
    /// Meant to be called once per run, as each call would bind and declare everything again.
    /// </summary>
    public void InstallBindings()
    {
        BindComponents();
        BindServices();
        BindPools();
        BindModals();
        ProjectSignals.Declare(context.SignalBus);
    }

    private void BindComponents()
    {
        // These objects already exist on the project context, so they are bound as instances and
        // not created by the container.
        _container.BindInstance(project.AsyncProcessor);
        _container.BindInstance(project.SoundManager);
        _container.BindInstance(project.ModalManager);
        _container.BindInstance(project.GameNotificationManager);
    }

    // Services start in this order and stop in the reverse.
    private void BindServices()
    {
        // The data layer comes first, so it is started before the services below and still running
        // while they stop.
        DataInstaller.InstallBindings(_container);
        _container.Bind<SceneChanger>().WithInterfaces();
        // Cannot be asked for by its own type, only through the interfaces it implements.
        _container.Bind<AnalyticsManager>().InterfacesOnly();
        _container.Bind<SocialLoginManager>().WithInterfaces();
        _container.Bind<AnalyticsEventLogger>().WithInterfaces();
        _container.Bind<EconomyManager>().WithInterfaces();
        _container.Bind<PurchaseManager>();
        _container.Bind<SignInManager>().WithInterfaces();
        // Consumers ask for the interface; the store implementation is named only here, so it can
        // be swapped on this line.
        _container.Bind<IInAppUpdateManager, StoreInAppUpdateManager>();
        _container.Bind<ReviewPrompter>().InterfacesOnly();
        _container.Bind<TimeUtils>();
    }

    private void BindPools()
    {
        // Read once now and captured by the lambda below, so every pooled timer runs on the same
        // stage time.
        var time = _container.Resolve<Stage>().Time;
        // Timers are not nodes, so this pool takes no group and does not go through the Pool
        // helper.
        _container.Bind(() => new Timer.Factory(new(() => new Timer(time), initialSize: 10)));
        _container.Bind(() => new LocaleToggle.Factory(Pool(_settings.LocaleToggleTemplate, "LocaleToggles", upFront: 0)))
            .VisibleTo(typeof(LocaleSelector));
        _container.Bind(() => new SkinShopItem.Factory(Pool(_settings.SkinShopItemTemplate, "SkinShopItems", upFront: 0)))
            .VisibleTo(typeof(SkinShop));
        // Ten are made up front, and three classes share this one pool, so a choice returned by
        // one can be reused by another.
        _container.Bind(() => new ColorChoice.Factory(Pool(_settings.ColorChoiceTemplate, "ColorChoices", upFront: 10)))
            .VisibleTo(typeof(ColorSelector), typeof(SkinShop), typeof(RewardDisplay));
        _container.Bind(() => new FlagSegment.Factory(Pool(_settings.FlagSegmentTemplate, "FlagSegments", upFront: 6)))
            .VisibleTo(typeof(Flag));
        _container.Bind(() => new PaintParticles.Factory(Pool(_settings.PaintParticlesTemplate, "PaintParticles", upFront: 4)))
            .VisibleTo(typeof(FlagSegment), typeof(ColorChoice));
    }

    /// <summary>
    /// Adds a named group to the context to hold the pool's nodes. It is called inside the binding
    /// lambdas, so the group is added only when the factory is built.
    /// </summary>
    private NodePool<T> Pool<T>(Func<T> template, string group, int upFront) where T : Node, IPoolable =>
        new(template, context.AddGroup(group), upFront);

    private void BindModals()
    {
        // The two homes for modal nodes: the shop modal goes into the container below the screen
        // layout, the others under the modal manager.
        var (above, below) = (project.ModalManager, project.BelowScreenLayoutModalContainer);
        _container.BindInstance(below).VisibleTo(typeof(ModalManager));
        _container.Bind<ModalFactory>().VisibleTo(typeof(ModalManager));
        // Bound by hand because it yields a Modal.Factory, whereas BindPool handles only
        // BodyAndSpriteModal. The pool starts with one and holds at most one.
        _container.Bind(() => new Modal.Factory(
                new NodePool<Modal>(_settings.LoadingModalTemplate, above, initialSize: 1, maxSize: 1)))
            .WithId("Loading").VisibleTo(typeof(ModalFactory));
        // Messages have by far the highest limit, 100 against 0 or 1 for the other modals.
        BindPool("MessageModal", _settings.MessageModalTemplate, above, upFront: 1, kept: 100);
        BindPool("LevelCompletedModal", _settings.LevelCompletedModalTemplate, above, upFront: 1, kept: 1);
        BindPool("SettingsModal", _settings.SettingsModalTemplate, above, upFront: 0, kept: 1);
        // With upFront 0 and kept 0, none is made ahead and none is kept for reuse, which suits a
        // modal that is seldom shown.
        BindPool("RateRequestModal", _settings.RateRequestModalTemplate, above, upFront: 0, kept: 0);
        BindPool("EmailFeedbackRequestModal", _settings.EmailFeedbackRequestModalTemplate, above, upFront: 0, kept: 0);
        BindPool("ShopModal", _settings.ShopModalTemplate, below, upFront: 1, kept: 1);
        BindPool("RewardModal", _settings.RewardModalTemplate, above, upFront: 0, kept: 0);
        BindPool("BoosterShopModal", _settings.BoosterShopModalTemplate, above, upFront: 0, kept: 1);
        BindPool("BoosterUnlockModal", _settings.BoosterUnlockModalTemplate, above, upFront: 0, kept: 0);
        BindPool("AccountSettingsModal", _settings.AccountSettingsModalTemplate, above, upFront: 0, kept: 1);
        BindPool("LegalComplianceModal", _settings.LegalComplianceModalTemplate, above, upFront: 0, kept: 0);

        // Every call binds the same factory type, so the id is the only thing that tells them
        // apart; it must be unique and match the id ModalFactory asks for.
        void BindPool(string id, Func<BodyAndSpriteModal> template, Node home, int upFront, int kept) => _container
            .Bind(() => new BodyAndSpriteModal.Factory(new NodePool<BodyAndSpriteModal>(template, home, upFront, kept)))
            .WithId(id).VisibleTo(typeof(ModalFactory));
    }

    /// <summary>The templates from which pooled objects are made.</summary>
    public sealed record Settings
    {
        /// <summary>
        /// Each template is a function that makes a new object. As all are required, adding one
        /// here stops ProjectSettingsInstaller from compiling until it supplies it.
        /// </summary>
        public required Func<LocaleToggle> LocaleToggleTemplate { get; init; }

        public required Func<BodyAndSpriteModal> LevelCompletedModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> MessageModalTemplate { get; init; }

        /// <summary>
        /// The one modal template typed as plain Modal, which is why its pool is bound separately
        /// in BindModals.
        /// </summary>
        public required Func<Modal> LoadingModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> SettingsModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> RateRequestModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> EmailFeedbackRequestModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> ShopModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> RewardModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> BoosterShopModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> BoosterUnlockModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> AccountSettingsModalTemplate { get; init; }

        public required Func<BodyAndSpriteModal> LegalComplianceModalTemplate { get; init; }

        public required Func<ColorChoice> ColorChoiceTemplate { get; init; }

        public required Func<FlagSegment> FlagSegmentTemplate { get; init; }

        public required Func<PaintParticles> PaintParticlesTemplate { get; init; }

        public required Func<SkinShopItem> SkinShopItemTemplate { get; init; }
    }
}
