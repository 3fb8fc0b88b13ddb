using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Events;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Store;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Harness;

/// <summary>
/// A new player's whole game, by pointer and keys alone: the splash and the title, every main level with its losses and
/// retries, the tasks bought with the stars won, every room as it opens, the weekend ladders and the portraits. The player
/// plays in the evenings; out of lives, they close the game and come back once the lives are full or the next evening,
/// and only then does the clock move on, as it does for anyone who waits.
/// </summary>
public sealed class Journey(int seed, int levelsWanted = 0)
{
    /// <summary>A Monday evening: the first start of the game.</summary>
    static readonly DateTimeOffset FirstEvening = new(2026, 3, 2, 18, 0, 0, TimeSpan.Zero);

    const int EveningHour = 18, BedtimeHour = 23;

    /// <summary>Days after which a journey that has not reached its end counts as lost in a loop.</summary>
    const int MostDays = 120;

    /// <summary>Findings after which the journey gives up: the game is too broken to go on learning from it.</summary>
    const int MostFindings = 5;

    /// <summary>How long, in game seconds, a screen may show nothing the player can do before it counts as a stall.</summary>
    const float StallSeconds = 120f;

    const string Pages = "Interface/Canvas/Pages/";
    const string TitlePlay = "Start/Canvas/Title/Menu/Play", SplashSkip = "Start/Canvas/Splash/Skip";
    const string RoomsButton = Pages + "Home/Bottom/Rooms", NextRoom = Pages + "Home/RoomOnly/Next", PreviousRoom = Pages + "Home/RoomOnly/Previous";
    const string PaintingClose = "Interface/Canvas/" + Scenes.Events.PaintingScene.InfoName + "/Panel/Card/" + Scenes.Kit.Kit.CloseName;
    const string CityButton = Pages + "Home/RoomOnly/City";
    const string LoseRetry = Pages + SessionAssistant.YouLosePage + "/Card/Offer/Retry", LoseRestart = Pages + SessionAssistant.YouLosePage + "/Card/Restart";

    const string LivesPill = Pages + "Home/LivesRow/Lives";
    const string WinNext = Pages + SessionAssistant.YouWinPage + "/Card/Next";
    const string Gear = Pages + Scenes.Session.LevelPagesScene.ExitPanel + "/" + Scenes.Services.SettingsScene.DropDownName + "/" + Scenes.Services.SettingsScene.GearName;
    const string Quit = Gear + "/DropDown/List/Quit";
    const string MenuBoosters = Pages + SessionAssistant.BoostersMenuPage + "/Card/Boosters/";

    /// <summary>Coins the player keeps back for five more moves on a ladder level, rather than spend them on lives.</summary>
    const int CoinsKept = SessionAssistant.RetryPrice;

    static readonly string[] CatNames = ["Pebble", "Marlo", "Saffron", "Tuppence", "Bramble", "Juniper"];

    readonly Random random = new(seed);
    readonly Moves moves = Moves.For(AutoplayPolicy.Best, seed);
    readonly HashSet<int> roomsSeen = [];
    readonly HashSet<string> messagesSeen = new(StringComparer.Ordinal);
    Driver game = null!;
    TextWriter progress = TextWriter.Null;

    public List<string> Findings { get; } = [];
    public int Stalls { get; private set; }
    public int Errors { get; private set; }
    public int LevelsWon { get; private set; }
    public int TasksLeft { get; private set; } = -1;
    public int Ladders { get; private set; }
    public int Portraits { get; private set; }
    public int RoomsSeen => roomsSeen.Count;
    public int Days { get; private set; }

    /// <summary>Whether the journey reached the end: both closing messages seen, and nothing left that the game still offers.</summary>
    public bool Finished { get; private set; }

    int plays, losses, rests;

    /// <summary>Set when the player has closed the game; the next sitting starts at the title again.</summary>
    bool closed;

    public void Run(TextWriter progressOut)
    {
        progress = progressOut;
        var options = new HostOptions { Seed = seed, Draws = false, Boot = GameBoot.Start, Start = FirstEvening.AddMinutes(random.Next(0, 60)) };
        game = Driver.Boot(options);
        try
        {
            while (!Finished && Findings.Count < MostFindings && Days < MostDays)
            {
                try
                {
                    closed = false;
                    Title();
                    PlayEvening();
                }
                catch (StallException stall)
                {
                    Stalls++;
                    Note(stall.Message);
                    Reopen(TimeSpan.FromMinutes(1));
                }
                catch (DriverFailure failure)
                {
                    Errors++;
                    Note(failure.Message);
                    Reopen(TimeSpan.FromMinutes(1));
                }
            }
            if (Days >= MostDays)
                Findings.Add($"The journey had not reached its end after {MostDays} days.");
        }
        finally
        {
            Tally();
            try
            {
                game.Dispose();
            }
            catch (DriverFailure failure)
            {
                Errors++;
                Findings.Add("closing: " + failure.Message);
            }
        }
    }

    void Note(string finding)
    {
        var line = $"{Stamp()}: {finding}{Environment.NewLine}  pressable: {string.Join(", ", game.PressableControls().Select(static b => b.Button.Path))}";
        Findings.Add(line);
        progress.WriteLine(line);
    }

    string Stamp() => $"{game.Host.Clock.GetUtcNow():ddd dd MMM HH:mm}";

    /// <summary>The splash, skipped with a tap as an eager player does on some days, and the title's play button.</summary>
    void Title()
    {
        game.Until(() => game.IsShown(SplashSkip) || game.IsShown(TitlePlay) || AtHome(), "the splash or the title", StallSeconds);
        if (random.NextDouble() < 0.5 && game.CanTap(SplashSkip))
            Press(SplashSkip);
        if (!AtHome())
        {
            game.Until(() => game.CanTap(TitlePlay), "the title's play button", StallSeconds);
            Press(TitlePlay);
        }
        game.Until(() => WayOn() || C_CutScene.Instance is { IsPlaying: true }, "the home screen after the title", StallSeconds);
    }

    /// <summary>One sitting: whatever the screen asks for, until the player is out of lives and leaves, or the game has nothing more to give.</summary>
    void PlayEvening()
    {
        var idleSince = Time.RealSeconds;
        while (!Finished && !closed)
        {
            if (Act())
            {
                idleSince = Time.RealSeconds;
                continue;
            }
            if (Time.RealSeconds - idleSince > StallSeconds)
                throw new StallException($"Stalled: for {StallSeconds} s nothing on screen could be done; the page is {UIAssistant.main?.GetCurrentPage()?.name ?? "none"}.");
            game.Frames(10);
        }
    }

    /// <summary>Does the one thing the screen now asks for; answers whether anything was done.</summary>
    bool Act()
    {
        if (WatchAd())
            return true;
        if (C_CutScene.Instance is { IsPlaying: true })
            return WatchCutScene();
        if (DailyRewardPanel.Instance is { IsOpen: true })
        {
            StoreTour.ClaimDailyReward(game).Frames(30);
            return true;
        }
        if (AnswerBox())
            return true;
        // A box still arriving or already leaving takes no press yet; the player waits for it.
        if (ShownBox(InfoPanel.Instance?.infoPanelObj) is not null || ShownBox(FieldInfoPanel.Instance?.infoPanelObj) is not null)
            return false;
        if (LifeShopPanel.Instance is { IsOpen: true } shop)
        {
            if (Lives() == 0 && Coins() >= LifeShopPanel.RefillPrice + CoinsKept && random.NextDouble() < 0.4)
            {
                progress.WriteLine($"{Stamp()}: refills the lives for {LifeShopPanel.RefillPrice} of {Coins()} coins");
                PressIn(shop.shopPanelObj!, "Buy");
                game.Until(() => !shop.IsOpen && Lives() > 0, "the bought lives", StallSeconds);
                return true;
            }
            PressIn(shop.shopPanelObj!, Scenes.Kit.Kit.CloseName);
            game.Until(() => !shop.IsOpen, "the life shop to close", StallSeconds);
            if (Lives() == 0)
                Rest();
            return true;
        }
        if (UIAssistant.main?.GetCurrentPage()?.name == SessionAssistant.BoostersMenuPage || SessionInfo.current is { isPlaying: true } || Autoplayer.Ended())
        {
            PlayLevel();
            return true;
        }
        if (AtHome())
            return Choose();
        return false;
    }

    /// <summary>At home: the rooms that call, the tasks the stars buy, the events that run, and then the next level.</summary>
    bool Choose()
    {
        game.Frames(30);
        if (!AtHome() || C_CutScene.Instance is { IsPlaying: true } || DailyRewardPanel.Instance is { IsOpen: true })
            return true;
        Tally();
        if (LevelProgress.Instance is { highlightRoomButton: true } || RoomsOpen() > roomsSeen.Count)
        {
            VisitRooms();
            return true;
        }
        if (BuyTask())
            return true;
        if (CatPainting.Instance is { isActive: true, IntroPending: true } && game.CanTap(EventTour.PaintingButton))
        {
            WatchPaintingIntro();
            return true;
        }
        if (Tindral.Instance is { isActive: true } && game.CanTap(EventTour.LadderButton))
        {
            progress.WriteLine($"{Stamp()}: ladder cat {Tindral.Instance.catIndex + 1}, step {Tindral.Instance.currentProgress + 1}, {Lives()} lives, {Coins()} coins");
            Press(EventTour.LadderButton).Frames(30);
            return true;
        }
        var progressNow = LevelProgress.Instance!;
        var more = !progressNow.AllLevelsWon && (levelsWanted == 0 || LevelsWon < levelsWanted);
        if (more)
        {
            if (Lives() == 0)
            {
                // Lives come back on network time, which a game just opened may not know yet.
                if (!TrueTime.IsKnown)
                    return false;
                if (Coins() >= LifeShopPanel.RefillPrice + CoinsKept && random.NextDouble() < 0.4)
                    Press(LivesPill).Until(() => LifeShopPanel.Instance is { IsOpen: true }, "the life shop", StallSeconds);
                else if (game.IsShown(Autoplayer.PlayButton) && random.NextDouble() < 0.3)
                {
                    // A player who has not counted the hearts presses Play all the same, and the level's life shop answers.
                    progress.WriteLine($"{Stamp()}: level {progressNow.currentLevel} without a life");
                    Press(Autoplayer.PlayButton).Until(() => LifeShopPanel.Instance is { IsOpen: true }, "the life shop that Play opens without a life", StallSeconds);
                }
                else
                    Rest();
                return true;
            }
            if (!game.IsShown(Autoplayer.PlayButton))
                throw new DriverFailure($"The home screen points to the task list, but {Stars()} stars buy no task on offer.");
            progress.WriteLine($"{Stamp()}: level {progressNow.currentLevel}, {Lives()} lives, {Coins()} coins, {Stars()} stars");
            Press(Autoplayer.PlayButton).Frames(30);
            return true;
        }
        if (levelsWanted > 0)
        {
            Finished = true;
            return true;
        }
        if (!messagesSeen.Contains("Max Level Reached"))
        {
            Press(Autoplayer.PlayButton).Frames(30);
            return true;
        }
        if (Tindral.Instance is { } ladder && ladder.catIndex < ladder.Cats)
        {
            // All main levels are won; the ladder's cats still wait for their weekends.
            Rest(untilFriday: true);
            return true;
        }
        if (!messagesSeen.Contains("Congratulations!"))
            throw new DriverFailure("Every level is won and the ladders are done, but \"Congratulations!\" was never shown.");
        Tally();
        if (TasksLeft > 0)
            throw new DriverFailure($"Every level is won, but {TasksLeft} tasks are left that {Stars()} stars cannot buy.");
        if (CatPainting.Instance is { } painting && Portraits < painting.Portraits)
            throw new DriverFailure($"Every level is won, but only {Portraits} of the {painting.Portraits} portraits were painted.");
        if (roomsSeen.Count < RoomCount())
            throw new DriverFailure($"Every level is won, but only {roomsSeen.Count} of the {RoomCount()} rooms were ever shown.");
        Finished = true;
        return true;
    }

    /// <summary>Plays the level that has begun, or its menu, to its end and leaves it as the player chooses.</summary>
    void PlayLevel()
    {
        var number = Board.LevelDesign.selected?.number ?? 0;
        var ladder = Tindral.InLadder;
        if (UIAssistant.main?.GetCurrentPage()?.name == SessionAssistant.BoostersMenuPage)
        {
            game.Until(() => game.CanTap(Autoplayer.MenuPlay), "the menu's start", StallSeconds);
            TakeBooster(ladder);
            Autoplayer.PressMenuPlay(game);
        }
        plays++;
        if (random.NextDouble() < (ladder ? 0.02 : 0.04) && Lives() > 0 && QuitMidway(ladder, number))
            return;
        Autoplayer.PlayOn(game, moves);
        var page = UIAssistant.main!.GetCurrentPage()!.name;
        var won = page != SessionAssistant.YouLosePage;
        progress.WriteLine($"{Stamp()}: {(ladder ? "ladder " : "")}level {number} {(won ? "won" : "lost")}");
        if (won)
        {
            if (page == SessionAssistant.YouWinPage && random.NextDouble() < 0.3)
            {
                Autoplayer.PressThroughWin(game, until: WinNext);
                if (game.IsShown(WinNext))
                {
                    progress.WriteLine($"{Stamp()}:   on to the next level");
                    Press(WinNext);
                }
            }
            else
                Autoplayer.LeaveEnded(game);
            return;
        }
        game.Frames(30);
        WatchAd();
        losses++;
        var session = SessionInfo.current!;
        if (SessionAssistant.OffersRetry(session) && (ladder || random.NextDouble() < 0.3) && Lives() > 0)
        {
            progress.WriteLine($"{Stamp()}:   five more moves for {SessionAssistant.RetryPrice} of {Coins()} coins");
            Press(LoseRetry);
        }
        else if (Lives() > 1 && random.NextDouble() < 0.7)
        {
            progress.WriteLine($"{Stamp()}:   tries again{(ladder ? $", {Tindral.Cartons - Tindral.Instance!.loseCount - 1} cartons left after this one" : "")}");
            Press(LoseRestart);
        }
        else
        {
            progress.WriteLine($"{Stamp()}:   goes home");
            Autoplayer.LeaveEnded(game);
        }
        game.Frames(30);
    }

    /// <summary>Before a ladder level, and now and then before another, takes along a booster the player holds.</summary>
    void TakeBooster(bool ladder)
    {
        if (!ladder && random.NextDouble() >= 0.15)
            return;
        var held = game.PressableControls().Where(c => c.Button.Path.StartsWith(MenuBoosters, StringComparison.Ordinal) && Held(c.Button) > 0).ToList();
        if (held.Count == 0)
            return;
        var (booster, at) = held[random.Next(held.Count)];
        progress.WriteLine($"{Stamp()}:   takes the {booster.Name} along");
        game.TapAt(at).Frames(10);
    }

    /// <summary>What the player holds of the booster a menu's button stands for.</summary>
    static int Held(Node button) =>
        button.GetComponent<BoosterButton>()?.booster is { } booster && CurrentUser.main is { } user ? user[booster.itemID] : 0;

    /// <summary>Plays a move or two and leaves by the level screen's gear, confirming the question; answers whether the level was left.</summary>
    bool QuitMidway(bool ladder, int number)
    {
        game.Until(() => Autoplayer.WaitsForMove() || Autoplayer.Ended() || game.IsShown(Autoplayer.BubbleTap), "the board to wait for a move", StallSeconds);
        if (!Autoplayer.WaitsForMove() || game.IsShown(Autoplayer.BubbleTap) || !game.CanTap(Gear))
            return false;
        for (var i = random.Next(0, 3); i > 0 && Autoplayer.WaitsForMove(); i--)
        {
            if (!Autoplayer.Move(game, moves, SessionInfo.current!.rule))
                break;
            game.Until(() => Autoplayer.WaitsForMove() || Autoplayer.Ended() || game.IsShown(Autoplayer.BubbleTap), "the board to wait for a move", StallSeconds);
        }
        // A move can still end the level a moment after the board seems to wait; such a level is played out instead.
        if (!Autoplayer.WaitsForMove() || game.IsShown(Autoplayer.BubbleTap))
            return false;
        game.Seconds(0.5f);
        if (!Autoplayer.WaitsForMove())
            return false;
        Press(Gear).Frames(30);
        if (!game.CanTap(Quit))
            return false;
        progress.WriteLine($"{Stamp()}: {(ladder ? "ladder " : "")}level {number} left by the gear's quit");
        Press(Quit).Frames(30);
        game.Until(() => ShownBox(FieldInfoPanel.Instance?.infoPanelObj) is not null, "the quit question", StallSeconds);
        PressIn(FieldInfoPanel.Instance!.infoPanelObj, "Confirm");
        game.Until(() => AtHome() || UIAssistant.main?.GetCurrentPage()?.name == SessionAssistant.BoostersMenuPage, "the way home from a quit level", StallSeconds);
        return true;
    }

    /// <summary>Reads a message box that takes a press and confirms it, as a player does whatever stands behind it; answers whether there was one.</summary>
    bool AnswerBox()
    {
        if (ConfirmIn(InfoPanel.Instance?.infoPanelObj) is { } confirm)
        {
            messagesSeen.Add(InfoPanel.Instance!.infoTitle.Text);
            progress.WriteLine($"{Stamp()}: the message \"{InfoPanel.Instance.infoTitle.Text}\"");
            game.TapAt(confirm).Frames(40);
            return true;
        }
        if (ConfirmIn(FieldInfoPanel.Instance?.infoPanelObj) is { } answer)
        {
            game.TapAt(answer).Frames(40);
            return true;
        }
        return false;
    }

    /// <summary>Plays a cut-scene through as a player does: tapping on through its dialogues and naming the cats it asks to name.</summary>
    bool WatchCutScene()
    {
        var id = C_CutScene.Instance!.Playing?.id ?? "?";
        progress.WriteLine($"{Stamp()}: the cut-scene {id}");
        var until = Time.RealSeconds + 10 * StallSeconds;
        while (C_CutScene.Instance is { IsPlaying: true })
        {
            if (Time.RealSeconds > until)
                throw new StallException($"Stalled: the cut-scene {id} did not end in {10 * StallSeconds} s.");
            if (AnswerBox())
                continue;
            var controls = game.PressableControls();
            if (controls.FirstOrDefault(static c => c.Button.Path.Contains("/NameCat/", StringComparison.Ordinal) && c.Button.Name == "Field") is { Button: not null } field)
            {
                game.TapAt(field.At).Type(CatNames[random.Next(CatNames.Length)]).Frames(5);
                PressWhere(static c => c.Path.Contains("/NameCat/", StringComparison.Ordinal) && c.Name == "Confirm");
            }
            else if (controls.FirstOrDefault(static c => c.Button.Path.Contains("/Dialogue/", StringComparison.Ordinal) && c.Button.Name == "Tap") is { Button: not null } tap)
                game.TapAt(tap.At);
            game.Frames(20);
        }
        return true;
    }

    void WatchPaintingIntro()
    {
        Press(EventTour.PaintingButton).Frames(10);
        while (C_CutScene.Instance is { IsPlaying: true })
            WatchCutScene();
        game.Until(() => CatPaintingInfo.Instance is { isVisible: true } && game.CanTap(PaintingClose), "the painting's panel", StallSeconds);
        if (random.NextDouble() < 0.5)
            game.Back();
        else
            Press(PaintingClose);
        game.Until(() => AtHome(), "the painting's panel to close", StallSeconds);
    }

    /// <summary>Buys the next stage of the cheapest task the stars pay for, through the home screen's task list.</summary>
    bool BuyTask()
    {
        if (C_Currency.Instance is not { } currency || DB_TaskTree.Instance is not { } tree)
            return false;
        var task = tree.NextTasks().Where(t => !t.FullCompleted && t.starCosts[t.completed] <= currency.Stars).OrderBy(static t => t.starCosts[t.completed]).FirstOrDefault();
        if (task is null)
            return false;
        progress.WriteLine($"{Stamp()}: buying the task {task.id}, stage {task.completed + 1} of {task.Stages}, for {task.starCosts[task.completed]} of {currency.Stars} stars");
        Press(StoryPlayer.TasksButton);
        bool IsBuy(Node c) => c.Name == Scenes.Story.TaskListScene.BuyName && FindListing(c)?.questRef == task;
        // The list slides in and takes no press until it has arrived; the player waits for the task's button.
        game.Until(() => StoryPlayer.TasksArrived, "the task list to arrive", StallSeconds);
        if (!PressWhere(IsBuy))
            throw new DriverFailure($"The task list offers no buy button for {task.id}.");
        game.Until(() => C_CutScene.Instance is { IsPlaying: true } || ShownBox(InfoPanel.Instance?.infoPanelObj) is not null, $"the cut-scene of {task.id}", StallSeconds);
        if (ShownBox(InfoPanel.Instance?.infoPanelObj) is not null)
            throw new DriverFailure($"Buying {task.id} for {task.starCosts[task.completed]} of {currency.Stars} stars showed \"{InfoPanel.Instance!.infoTitle.Text}\": {InfoPanel.Instance.infoText.Text}");
        return true;
    }

    static QuestListing? FindListing(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<QuestListing>() is { } listing)
                return listing;
        }
        return null;
    }

    /// <summary>Opens the rooms, lets a new room or cat show itself, walks through every open room and goes back to the city.</summary>
    void VisitRooms()
    {
        Press(RoomsButton).Seconds(4f);
        var rooms = RoomController.Instance!;
        while (rooms.currentRoomIndex > 0 && game.CanTap(PreviousRoom))
            Press(PreviousRoom).Seconds(1f);
        roomsSeen.Add(rooms.currentRoomIndex);
        while (rooms.currentRoomIndex < rooms.unlockedRooms.Count - 1)
        {
            Press(NextRoom).Seconds(1f);
            roomsSeen.Add(rooms.currentRoomIndex);
        }
        progress.WriteLine($"{Stamp()}: {rooms.unlockedRooms.Count} rooms open, {rooms.unlockedCats.Count} cats in them");
        Press(CityButton).Until(() => AtHome(), "the city after the rooms", StallSeconds);
        if (LevelProgress.Instance is { highlightRoomButton: true })
            throw new DriverFailure("The rooms were visited, but the rooms button still calls for a reveal that never came.");
    }

    /// <summary>The rooms the levels won have opened: the first, and one more for every twentieth level.</summary>
    static int RoomsOpen() => Math.Min(RoomCount(), (int)MathF.Ceiling((LevelProgress.Instance?.currentLevel ?? 1) / 20f));

    static int RoomCount() => RoomDatabase.Main?.datas?.Length ?? 0;

    /// <summary>Closes the game and comes back once the lives are full, or the next evening when that is past bedtime.</summary>
    void Rest(bool untilFriday = false)
    {
        var now = game.Host.Clock.GetUtcNow();
        var back = untilFriday ? NextEvening(now, DayOfWeek.Friday) : now + TimeToFullLives();
        if (back.Hour >= BedtimeHour || back.Date > now.Date)
            back = untilFriday ? back : NextEvening(now, null);
        rests++;
        progress.WriteLine($"{Stamp()}: out of lives or waiting; back {back:ddd dd MMM HH:mm}");
        Reopen(back - now);
    }

    DateTimeOffset NextEvening(DateTimeOffset now, DayOfWeek? day)
    {
        var next = new DateTimeOffset(now.Date.AddDays(1), TimeSpan.Zero).AddHours(EveningHour).AddMinutes(random.Next(0, 90));
        while (day is { } wanted && next.DayOfWeek != wanted)
            next = next.AddDays(1);
        return next;
    }

    static TimeSpan TimeToFullLives()
    {
        if (CurrentUser.main is not { } user)
            return TimeSpan.FromHours(1);
        var life = user.lifeSystem;
        var missing = user[ItemID.lifeslot] - user[ItemID.life];
        if (missing <= 0)
            return TimeSpan.FromMinutes(5);
        var first = life.nextLifeTime is { } due && TrueTime.IsKnown ? due - TrueTime.Now : life.cooldownTime;
        return first + life.cooldownTime * (missing - 1) + TimeSpan.FromMinutes(1);
    }

    /// <summary>The player closes the game and opens it again after being away; the days are counted by the evenings begun.</summary>
    void Reopen(TimeSpan away)
    {
        Tally();
        var before = game.Host.Clock.GetUtcNow();
        game = game.Restart(away);
        closed = true;
        var after = game.Host.Clock.GetUtcNow();
        Days += (after.Date - before.Date).Days;
    }

    const string AdCard = "Interface/Canvas/StandIns/AdCard/Ad", AdClose = AdCard + "/Card/" + Scenes.Kit.Kit.CloseName;

    /// <summary>An ad that the game put up: the player sits through it on some days and closes it on others.</summary>
    bool WatchAd()
    {
        if (!game.IsShown(AdCard))
            return false;
        if (random.NextDouble() < 0.5)
            game.Until(() => !game.IsShown(AdCard), "the ad to end", StallSeconds);
        else
        {
            game.Until(() => game.CanTap(AdClose) || !game.IsShown(AdCard), "the ad's close button", StallSeconds);
            if (game.CanTap(AdClose))
                game.Tap(AdClose);
            game.Until(() => !game.IsShown(AdCard), "the ad to close", StallSeconds);
        }
        game.Frames(20);
        return true;
    }

    /// <summary>Taps the node once it takes presses; an ad that comes up first is dealt with, and the tap waits for the node again.</summary>
    Driver Press(string path)
    {
        for (var tries = 0; ; tries++)
        {
            game.Until(() => game.CanTap(path) || game.IsShown(AdCard), $"\"{path}\" to take a press", Driver.TapPatience);
            if (!WatchAd() || tries > 3)
                return game.Tap(path);
        }
    }

    bool AtHome() => ShownBox(InfoPanel.Instance?.infoPanelObj) is null && C_HomeState.currentState == C_HomeState.HomeState.Home && WayOn() && CPanel.uiAnimation == 0
        && SessionInfo.current is not { isPlaying: true } && UIAssistant.main?.GetCurrentPage()?.name is not (SessionAssistant.YouWinPage or SessionAssistant.YouLosePage);

    /// <summary>The home screen's way on: Play, or the task button that it shows instead while the first levels point to the story.</summary>
    bool WayOn() => game.IsShown(Autoplayer.PlayButton) || game.IsShown(StoryPlayer.TasksButton);

    /// <summary>Where the box's confirm button takes a press now, or null while the box is away, arriving or leaving.</summary>
    System.Numerics.Vector2? ConfirmIn(Node? box)
    {
        if (ShownBox(box) is null)
            return null;
        var found = game.PressableControls().FirstOrDefault(c => c.Button.Name == "Confirm" && c.Button.Path.StartsWith(box!.Path + "/", StringComparison.Ordinal));
        return found.Button is null ? null : found.At;
    }

    Node? ShownBox(Node? box) => box is { ActiveInHierarchy: true } && game.IsShown(box.Path) ? box : null;

    /// <summary>Presses the control of that name inside the box, waiting for it to take presses.</summary>
    void PressIn(Node box, string name)
    {
        game.Until(() => game.PressableControls().Any(c => c.Button.Name == name && c.Button.Path.StartsWith(box.Path + "/", StringComparison.Ordinal)),
            $"\"{name}\" in {box.Path}", StallSeconds);
        PressWhere(c => c.Name == name && c.Path.StartsWith(box.Path + "/", StringComparison.Ordinal));
    }

    /// <summary>Taps the first control a player sees that matches; answers whether there was one.</summary>
    bool PressWhere(Func<Node, bool> pick)
    {
        var found = game.PressableControls().FirstOrDefault(c => pick(c.Button));
        if (found.Button is null)
            return false;
        game.TapAt(found.At);
        return true;
    }

    void Tally()
    {
        if (LevelProgress.Instance is { } levels)
            LevelsWon = Math.Min(levels.currentLevel - 1, levels.GetMaxLevel());
        if (DB_Task.Instance is { } tasks)
            TasksLeft = tasks.Tasks.Count(static t => !t.FullCompleted);
        if (Tindral.Instance is { } ladder)
            Ladders = ladder.catIndex;
        if (CatPainting.Instance is { } painting)
            Portraits = painting.potraitIndex;
    }

    static int Lives() => CurrentUser.main?[ItemID.life] ?? 0;
    static int Coins() => CurrentUser.main?[ItemID.coin] ?? 0;
    static int Stars() => C_Currency.Instance?.Stars ?? 0;

    public string Summary => $"{plays} plays, {losses} losses, {rests} rests, messages: {string.Join(", ", messagesSeen)}";
}
