using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Tests.Engine;

namespace Haulway.Tests.Foundation;

/// <summary>A bare engine with the game's resources, the real catalogue and English texts, but no profile and no scene.</summary>
public abstract class CatalogueTest : EngineTest
{
    protected CatalogueTest() => LoadCatalogue();

    protected static GameData Catalogue => GameData.instance;

    protected static void LoadCatalogue()
    {
        GameResources.Register();
        Resources.Load<GameData>(GameData.ResourcePath).Init();
        Localization.Init(DeviceLanguage.English);
    }
}
