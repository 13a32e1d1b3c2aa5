namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>The way out of a level, which leads past the game screen's interstitial.</summary>
public static class LevelExit
{
    public static void ShowInterstitial() => AdsActionManager.instance.ShowInterstitial(
        ParamFiles.Read<GameScreenParamFile>(RemoteConfigParams.key_game_screen_params).interstitialId);

    public static void To(string scene)
    {
        ShowInterstitial();
        Scenes.Load(scene);
    }
}
