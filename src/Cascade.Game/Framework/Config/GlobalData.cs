using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.Framework.Config;

/// <summary>
/// The state the home scene and the level scene hand to each other. Read and written directly by the screens.
/// Each running game has its own copy, so tests with two hosts never share it.
/// </summary>
public static class GlobalData
{
    /// <summary>The values behind <see cref="GlobalData"/>, one per running game, with their start values.</summary>
    public sealed class State
    {
        public int level = 1;
        public bool isWin;
        public bool videoBoosterPending;
        public bool doubleReward;
        public bool[] selectedBoosters = new bool[3];
        public bool testMode;
        public bool bookTaskActive = true;
        public int wonBooks;
        public int wonCoins;
        public int wonExp;
        public Node? uiRoot;
        public Node? uiRoot2;
        public Vector3 coinBarPos;
        public Vector3 lifeBarPos;
        public Vector3 bottomTabPos;
        public Vector3 startButtonPos;
        public bool inGame;
        public bool showRemoveAdsOffer = true;

        /// <summary>A copy of the values (the screens' roots and positions included, as they are now).</summary>
        public State Copy()
        {
            var copy = (State)MemberwiseClone();
            copy.selectedBoosters = (bool[])selectedBoosters.Clone();
            return copy;
        }

        /// <summary>Takes back the values a level hands on from <paramref name="saved"/>; the screens' roots and
        /// positions stay, as they belong to whatever scene is open.</summary>
        public void RestoreValues(State saved)
        {
            level = saved.level;
            isWin = saved.isWin;
            videoBoosterPending = saved.videoBoosterPending;
            doubleReward = saved.doubleReward;
            selectedBoosters = (bool[])saved.selectedBoosters.Clone();
            testMode = saved.testMode;
            bookTaskActive = saved.bookTaskActive;
            wonBooks = saved.wonBooks;
            wonCoins = saved.wonCoins;
            wonExp = saved.wonExp;
            inGame = saved.inGame;
            showRemoveAdsOffer = saved.showRemoveAdsOffer;
        }
    }

    public static State Current => GameHost.Current.Services.Get<State>();

    /// <summary>The level being played or selected.</summary>
    public static int level { get => Current.level; set => Current.level = value; }
    /// <summary>The last level was won; the home screen clears it before its return sequence.</summary>
    public static bool isWin { get => Current.isWin; set => Current.isWin = value; }
    public static bool videoBoosterPending { get => Current.videoBoosterPending; set => Current.videoBoosterPending = value; }
    public static bool doubleReward { get => Current.doubleReward; set => Current.doubleReward = value; }
    /// <summary>Pre-level picks: 0 row rocket, 1 TNT, 2 light ball.</summary>
    public static bool[] selectedBoosters { get => Current.selectedBoosters; set => Current.selectedBoosters = value ?? new bool[3]; }
    public static bool testMode { get => Current.testMode; set => Current.testMode = value; }
    public static bool bookTaskActive { get => Current.bookTaskActive; set => Current.bookTaskActive = value; }
    public static int wonBooks { get => Current.wonBooks; set => Current.wonBooks = value; }
    public static int wonCoins { get => Current.wonCoins; set => Current.wonCoins = value; }
    /// <summary>Pass experience won and not yet counted as carnival candies (the pass may keep its own
    /// experience pending across visits; the candies count each win once).</summary>
    public static int wonExp { get => Current.wonExp; set => Current.wonExp = value; }
    /// <summary>"Canvas/UIRoot": parent of pop-ups.</summary>
    public static Node? uiRoot { get => Current.uiRoot; set => Current.uiRoot = value; }
    /// <summary>"Canvas/UIRoot2": parent of top pop-ups, tips and toasts.</summary>
    public static Node? uiRoot2 { get => Current.uiRoot2; set => Current.uiRoot2 = value; }
    public static Vector3 coinBarPos { get => Current.coinBarPos; set => Current.coinBarPos = value; }
    public static Vector3 lifeBarPos { get => Current.lifeBarPos; set => Current.lifeBarPos = value; }
    /// <summary>The third tab of the home screen's bottom bar, target of reward icons.</summary>
    public static Vector3 bottomTabPos { get => Current.bottomTabPos; set => Current.bottomTabPos = value; }
    public static Vector3 startButtonPos { get => Current.startButtonPos; set => Current.startButtonPos = value; }
    /// <summary>The home screen's screens call <see cref="bottomTabPos"/> by this name.</summary>
    public static Vector3 tabFlyPos { get => Current.bottomTabPos; set => Current.bottomTabPos = value; }
    /// <summary>The home screen's screens call <see cref="startButtonPos"/> by this name.</summary>
    public static Vector3 startBtnPos { get => Current.startButtonPos; set => Current.startButtonPos = value; }
    public static bool inGame { get => Current.inGame; set => Current.inGame = value; }
    public static bool showRemoveAdsOffer { get => Current.showRemoveAdsOffer; set => Current.showRemoveAdsOffer = value; }
}
