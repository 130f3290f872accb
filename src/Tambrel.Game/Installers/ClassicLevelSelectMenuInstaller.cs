using Tambrel.Engine.Scenes;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Installers;

/// <summary>Binds the pool of level buttons for as long as the level select is loaded.</summary>
public static class ClassicLevelSelectMenuInstaller
{
    private const int InitialButtonCount = 8;

    public static void InstallBindings(Context scene)
    {
        var template = scene.Container.Resolve<Settings>().ClassicLevelSelectBtTemplate;
        var pool = new NodePool<ClassicLevelSelectBt>(template, scene.AddGroup("ClassicLevelSelectBts"), InitialButtonCount);
        scene.Container.BindInstance(new ClassicLevelSelectBt.Factory(pool)).VisibleTo(typeof(ClassicLevelSelectScrollList));
    }

    /// <summary>What the pool makes its buttons from.</summary>
    public sealed record Settings(Func<ClassicLevelSelectBt> ClassicLevelSelectBtTemplate);
}
