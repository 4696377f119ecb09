using Darvix.App;
using Darvix.Data;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Screens.Modes;

/// <summary>The way from a mode screen to its ready screen, which all three modes take.</summary>
public static class BattleEntrance
{
    private const float LoadingSeconds = 0.5f;

    /// <summary>Loads a map of the main table with the player's running buffs. If it cannot be read, the mode screen stays.</summary>
    public static void Enter(WINDOW_HANDLE modeScreen, int mapId, GameSceneManager.Scene readyScene)
    {
        var windows = Instance.windowManager;
        if (Read(mapId) is not { field: not null } map)
        {
            windows.ShowWindowMessageOK(LanguageManager.Text("error_map"));
            return;
        }

        windows.Hide(modeScreen);
        windows.Hide(WINDOW_GAME_INPERSONA);
        windows.Show(WINDOW_GAME_WAIT);
        map.additional = Vantrel.UserManager.MakeAdditionalBy(Instance.userManager);
        Instance.worldManager.Deserialize(map, isSkyOn: true);
        Coroutiner.CallDelayed(LoadingSeconds, () =>
        {
            windows.Hide(WINDOW_GAME_WAIT);
            Instance.gameSceneManager.SetScene(readyScene);
        });
    }

    private static WorldManager.WorldSerializeInfo? Read(int mapId)
    {
        try
        {
            return Instance.descriptionManager.GetByID(mapId) is { } row
                ? WorldManager.WorldSerializeInfo.Parse(DescriptionManager.GetMapData(row.strMapData))
                : null;
        }
        catch (InvalidDataException damage)
        {
            Debug.LogError($"Map {mapId}: {damage.Message}");
            return null;
        }
    }
}
