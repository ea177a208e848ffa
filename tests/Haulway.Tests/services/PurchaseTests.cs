/*
 * Checks that money bought in the bank is credited exactly once, whatever interrupts the purchase.
 * The currency picks the store: USD keeps its orders in the Orders folder, RUB its payments in
 * Payments. Most tests start from a known balance, buy the bundle and break the run with a blocked
 * file, a store that misses the confirmation, or a data folder restored as it stood at one write.
 * Opening the bank makes the store deliver what it still holds, so tests open it again, often
 * after another restart, and compare the balance and the open orders.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.LocalServices;
using Haulway.Services;
using Haulway.Workbench;
using Vantrel.InAppPurchasing;

namespace Haulway.Tests.Services;

public sealed class PurchaseTests : IDisposable
{
    private const int Before = 1500;
    /// <summary>
    /// One bundle makes 21 500, while a double credit would make 41 500, so comparing with this
    /// value catches both a loss and a repeat.
    /// </summary>
    private const int After = Before + 20_000;

    /// <summary>
    /// Served before any game starts, so the first fetch already finds the bank's flags. A test
    /// that needs others serves its own configuration before its start.
    /// </summary>
    private readonly LoopbackServer server = new LoopbackServer().ServeConfig(ServiceSetups.BankConfig);

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("USD", "Test store", "2.99 USD")]
    [InlineData("RUB", "Second test store", "299 RUB")]
    public void A_pack_is_paid_out_saved_and_reported_at_once_and_a_cancelled_one_is_not(
        string currency, string store, string price)
    {
        using var game = Start(currency);
        // The safe is ordered and its sheet closed first. The balance checked below leaves room
        // for the bundle alone, so a payout for the cancelled order would show.
        game.Tap("Bank").Tap("money_safe/Buy").Tap("StoreSheet/Close").Tap("money_bundle/Buy");
        Assert.Equal((true, true, true), (game.Shows(store), game.Shows($"Pay {price}"), game.Shows("No real money moves")));

        // Two frames leave no time for a periodic save, so the money found in the saved profile
        // was written by the purchase itself.
        game.Tap("Pay").Frames(2);

        Assert.Equal((After, After), (game.Money, game.SavedProfile().money));
        Assert.Equal("purchasing_completed money_bundle", game.Events()[^1]);
        Assert.Empty(OpenOrders(game));
        Assert.Equal(["true"], CreditedInPreferences(game));
    }

    [Theory, MemberData(nameof(Interruptions))]
    public void A_purchase_cut_off_at_any_step_is_credited_exactly_once(string currency, string lastStep)
    {
        using var game = Start(currency);
        // The three steps are "paid", where the store has the money but the game never hears of
        // it; "credited", where the balance rises but cannot be saved; and "marked", where all is
        // saved but the confirmation is lost.
        if (lastStep == "marked")
        {
            // Both stores are replaced whatever the currency; only the one in use matters.
            Sdks.store = new DeafStore(Sdks.store);
            Sdks.secondStore = Tampering.With(Sdks.secondStore, nameof(IPaymentSdk.ConfirmTwoStepPurchase));
        }
        game.Wait(2).Tap("Bank").Tap("money_bundle/Buy");
        // A save is first written under this name. A directory standing there makes that write
        // fail, so the credited money stays in memory only.
        var draft = game.DataFolder + Player.savePath + ".new";
        if (lastStep == "paid")
            InAppPurchasing.activeModule!.ClearPurchasedListener();
        if (lastStep == "credited")
            Directory.CreateDirectory(draft);

        game.Tap("Pay").Frames(2);
        // Whichever step was cut off, the store must still hold the purchase, or the next run
        // would have nothing to deliver.
        Assert.Single(OpenOrders(game));

        game.Restart(whileClosed: () =>
        {
            // The obstacle goes while the game is closed, so that the next run can save.
            if (lastStep == "credited")
                Directory.Delete(draft);
        });
        // Read before the bank opens, this is what the save alone holds: the money is there only
        // if the run got as far as the mark.
        Assert.Equal(lastStep == "marked" ? After : Before, game.Money);

        // The bank's opening redelivers the order. After "paid" or "credited" that adds the 20
        // 000; after "marked" it must add nothing and only close the order.
        Assert.Equal(After, game.Tap("Bank").Wait(0.5).Money);
        Assert.Empty(OpenOrders(game));
        Assert.Equal(After, game.Restart().Tap("Bank").Wait(0.5).Money);
    }

    public static TheoryData<string, string> Interruptions() => new() {
        { "USD", "paid" }, { "USD", "credited" }, { "USD", "marked" },
        { "RUB", "paid" }, { "RUB", "credited" }, { "RUB", "marked" },
    };

    /// <summary>
    /// Each string lists the files replaced, in order: the store's record, the mark before
    /// crediting, the save with the money, and the settled mark. The second store also rewrites its
    /// payment when it is confirmed, which makes a fifth write.
    /// </summary>
    [Theory]
    [InlineData("USD", "order VantrelPrefs.json Save.ozk VantrelPrefs.json")]
    [InlineData("RUB", "payment VantrelPrefs.json Save.ozk VantrelPrefs.json payment")]
    public void A_purchase_killed_between_any_two_of_its_writes_is_credited_exactly_once(string currency, string writes)
    {
        List<(string Written, Dictionary<string, byte[]> Files)> kills = [];
        using (var game = Start(currency))
        {
            game.Wait(2).Tap("Bank").Tap("money_bundle/Buy");
            // Subscribed once the sheet is open, so only writes from the payment on are collected.
            // Each gets a snapshot of the folder just after it, and the name is cut at the hyphen
            // so that generated ids drop out.
            AtomicFile.Replaced += path => kills.Add((Path.GetFileName(path).Split('-')[0], FilesOf(game)));
            game.Tap("Pay").Frames(2);
            Assert.Equal(After, game.Money);
        }
        Assert.Equal(writes, string.Join(" ", kills.Select(kill => kill.Written)));

        foreach (var (written, files) in kills)
        {
            // Assigning WriteFiles replaces the setup's own files instead of adding to them, so
            // the game starts from the snapshot alone.
            using var game = Pilot.Start(Start(currency, Before) with { WriteFiles = () => Restore(files) });
            // The store delivers whatever it still holds when the bank opens, at this start and the next.
            game.Tap("Bank").Wait(0.5).Tap("BankWindow/Close").Wait(1.1).Restart().Tap("Bank").Wait(0.5);
            Assert.True(game.Money == After, $"Killed after writing {written}, the game went on with {game.Money}.");
        }
    }

    [Theory]
    [InlineData("USD", "killed before its save")]
    [InlineData("RUB", "killed before its save")]
    [InlineData("USD", "saved while the cloud was left alone")]
    [InlineData("RUB", "taken at a sign-in in mid-game")]
    public void A_purchase_is_not_lost_to_a_cloud_profile_written_before_it(string currency, string how)
    {
        var isSignedInAtStart = how != "taken at a sign-in in mid-game";
        var setup = Start(currency, Before);
        // Signed in at the start, the game gets its cloud profile below, once it is running.
        // Otherwise the cloud copy is prepared now under the same player name and met only at the
        // later sign-in.
        using var game = Pilot.Start(isSignedInAtStart
            ? setup.SignedIn()
            : setup.WithSettings($"playerName: {ServiceSetups.PlayerName}").WithCloudCopy(PlayOnElsewhere));
        if (isSignedInAtStart)
        {
            var further = game.Wait(2).SavedProfile();
            // The other machine's profile stems from the save before the purchase: 1 500 + 50 000
            // = 51 500, without the bundle. Once the purchase is carried over it must be 71 500.
            PlayOnElsewhere(further);
            SocialPlatform.current.WriteSavedGame(further.ToBytes(), TimeSpan.FromTicks(further.playedTimeTicks));
            SocialPlatform.current.isSavedGameSynced = how != "saved while the cloud was left alone";
        }
        // As with the interrupted purchase, a directory in the draft's place keeps the credited
        // money off the disk.
        var draft = how == "killed before its save" ? Directory.CreateDirectory(SaveFile.path + ".new") : null;
        game.Wait(1).Tap("Bank").Tap("money_bundle/Buy").Tap("Pay").Frames(2);

        if (isSignedInAtStart)
        {
            game.Restart(whileClosed: () => draft?.Delete());
            // With the save blocked, the cloud profile is taken as it is, 51 500, and the bundle
            // waits for the bank. With the save written, the bundle is already added to the
            // cloud's money at the restart: 71 500.
            Assert.Equal(draft is null ? After + 50_000 : Before + 50_000, game.Money);
        }
        else
        {
            // A balance other than 21 500 shows that the cloud profile has replaced the local one.
            game.Tap("BankWindow/Close").SignIn().WaitUntil(() => game.Money != After).Wait(1);
        }

        Assert.Equal(After + 50_000, game.Tap("Bank").Wait(0.5).Money);
        Assert.Empty(OpenOrders(game));
        Assert.Equal(After + 50_000, game.Restart().Tap("Bank").Wait(0.5).Money);
    }

    [Fact]
    public void A_purchase_of_a_killed_run_settled_by_the_next_run_is_still_paid_into_an_older_cloud_profile()
    {
        List<(string Written, Dictionary<string, byte[]> Files)> kills = [];
        byte[] beforePurchase;
        using (var game = Start("USD"))
        {
            game.Wait(2).Tap("Bank").Tap("money_bundle/Buy");
            // Read from disk while the sheet is open, so it is a real save without the purchase,
            // from which the cloud profile is made.
            beforePurchase = File.ReadAllBytes(SaveFile.path);
            AtomicFile.Replaced += path => kills.Add((Path.GetFileName(path).Split('-')[0], FilesOf(game)));
            game.Tap("Pay").Frames(2);
        }
        // Killed once the save with the money was written, before the purchase was made final.
        var (_, files) = kills.First(kill => kill.Written == "Save.ozk");
        var cloud = Player.GetFromBytes(beforePurchase)!;
        var setup = WithFiles(Start("USD", Before).WithSettings($"playerName: {ServiceSetups.PlayerName}"), () => Restore(files))
            .WithCloudBytes(() => { PlayOnElsewhere(cloud); return cloud.ToBytes(); });
        using var again = Pilot.Start(setup);

        // The first save of this run settles the mark; the sign-in comes after it.
        again.Wait(1.1).Tap("Bank").Wait(0.5);
        var local = again.Money;
        // The mark is already settled as true. It must not be taken to mean that each profile has
        // the money, because the cloud profile about to arrive does not.
        Assert.Equal(["true"], CreditedInPreferences(again));
        again.Tap("BankWindow/Close").SignIn().WaitUntil(() => again.Money != local).Wait(1);

        // The restored save already held the bundle, so the balance is 21 500 before the sign-in.
        // Afterwards it is the cloud's 51 500 plus the 20 000 it lacked.
        Assert.Equal((After, After + 50_000), (local, again.Money));
        Assert.Equal(After + 50_000, again.Restart().Tap("Bank").Wait(0.5).Money);
    }

    /// <summary>
    /// A mark of true means credited, so the waiting order adds nothing. A record lists saves
    /// without the money: if the save being read is not among them, it counts as credited too; if
    /// it is, the order is paid out, giving 21 500.
    /// </summary>
    [Theory]
    [InlineData("true", "the other save", Before)]
    [InlineData("record", "the other save", Before)]
    [InlineData("record", "the save read", After)]
    public void Marks_that_earlier_versions_kept_under_the_bare_purchase_id_still_count(string mark, string lacking, int money)
    {
        using var game = Pilot.Start(WithFiles(Start("USD", Before), () =>
            {
                new JsonShelf<PendingOrder>(Path.Combine(Application.DataFolder, "Orders"))
                    .Put("order-old", new("order-old", [new("money_bundle", 1)]));
                // As earlier versions marked a purchase: true once credited, and the saves that lacked it while crediting.
                var save = lacking == "the save read" ? File.ReadAllText(SaveFile.path) : "another";
                var value = mark == "true" ? "true" : $$"""{"savesWithoutIt":["{{Fingerprint(save)}}"]}""";
                File.WriteAllText(GamePrefs.GetPath(), $$"""{"order-old":{{value}}}""");
            }));

        Assert.Equal(money, game.Tap("Bank").Wait(0.5).Money);
        Assert.Empty(OpenOrders(game));
        Assert.Equal(money, game.Restart().Tap("Bank").Wait(0.5).Money);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Preferences_that_cannot_be_written_hold_back_a_profile_save_only_while_a_purchase_must_be_forgotten(bool lacksIt)
    {
        // A killed run was crediting a purchase, and the save that this run reads lacks its money, or was written after with it.
        var (obstacle, tries) = ("", 0);
        // Counts the attempts to write the profile, including those held back. The handler is
        // attached before the first frame so that none is missed.
        var setup = Start("USD", Before) with { BeforeFirstFrame = () => SaveFile.Writing += () => tries++ };
        using var game = Pilot.Start(WithFiles(setup, () =>
        {
            new JsonShelf<PendingOrder>(Path.Combine(Application.DataFolder, "Orders"))
                .Put("order-x", new("order-x", [new("money_bundle", 1)]));
            // A fingerprint has 24 hexadecimal digits, so "0" matches no save and the one on disk
            // counts as having the money.
            var lacking = lacksIt ? Fingerprint(File.ReadAllText(SaveFile.path)) : "0";
            File.WriteAllText(
                GamePrefs.GetPath(), $$$"""{"purchase:order-x":{"savesWithoutIt":["{{{lacking}}}"],"creditedTicks":1}}""");
            // Blocks the draft of the preferences, so the mark cannot be settled until the
            // directory is deleted below.
            obstacle = Directory.CreateDirectory(GamePrefs.GetPath() + ".new").FullName;
        }));

        Player.instance.Earn(1);
        Player.instance.Save();
        var triesBefore = tries;
        // If the save read lacks the purchase, the disk keeps 1 500 although 1 was earned, because
        // writing it now would leave a save that the mark does not list. In the other case there
        // is nothing to forget, and 1 501 is written.
        Assert.Equal(lacksIt ? Before : Before + 1, game.Wait(3.5).SavedProfile().money);
        Assert.Single(game.LogLines, line => line.Contains("could not be settled"));
        // A save held back is tried a second after it was asked for, again a second later, and then not for two: not every frame.
        Assert.Equal(lacksIt ? 2 : 1, tries - triesBefore);

        // With the obstacle gone, the held save can go through. Open dialogs are accepted first,
        // because the bank is tapped next.
        Directory.Delete(obstacle);
        while (PopupDialog.isActive)
            game.Tap("PopupDialog/Accept").Frames(2);
        // The lacking save ends at 1 500 + 1 + 20 000 = 21 501. The other stays at 1 501, because
        // its order was already credited.
        Assert.Equal(lacksIt ? After + 1 : Before + 1, game.Wait(1.5).Tap("Bank").Wait(0.5).Money);
        Assert.Equal((lacksIt ? After + 1 : Before + 1, 0), (game.Restart().SavedProfile().money, OpenOrders(game).Count));
    }

    [Fact]
    public void What_a_kill_left_half_written_in_the_stores_folders_is_cleared_at_the_next_start()
    {
        string[] drafts = ["Orders/order-1.json.new", "Payments/payment-1.json.new"];
        using var game = Pilot.Start(WithFiles(Start("USD", Before), () =>
            {
                foreach (var draft in drafts)
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Application.DataFolder, draft))!);
                    File.WriteAllText(Path.Combine(Application.DataFolder, draft), "{");
                }
                // A finished order lies among the drafts to show that clearing takes only the
                // half-written files. It has no items, so it pays nothing.
                new JsonShelf<PendingOrder>(Path.Combine(Application.DataFolder, "Orders")).Put("whole", new("whole", []));
            }));

        Assert.Equal(["whole.json"], Directory.GetFiles(game.DataFolder, "*.*", SearchOption.AllDirectories)
            .Where(path => path.Contains("Orders") || path.Contains("Payments")).Select(Path.GetFileName));
    }

    [Fact]
    public void An_order_pays_for_every_unit_and_one_with_an_unknown_product_stays_open_whole()
    {
        using var game = Start("USD");
        var orders = new JsonShelf<PendingOrder>(Path.Combine(game.DataFolder, "Orders"));
        // Three wallets at 5 000 each make 15 000. The odd order mixes a known product with an
        // unknown one; paying for its safe alone would raise the balance above the expected 16
        // 500.
        orders.Put("three", new("three", [new("money_wallet", 3)]));
        orders.Put("odd", new("odd", [new("money_safe", 1), new("withdrawn", 1)]));

        game.Tap("Bank").Wait(0.5);

        Assert.Equal((Before + 15_000, "odd"), (game.Money, orders.List().Single().transactionId));
    }

    [Fact]
    public void The_second_store_replays_only_what_is_paid_and_unfinished()
    {
        using var game = Start("RUB");
        var payments = new JsonShelf<Payment>(Path.Combine(game.DataFolder, "Payments"));
        var paid = new Payment("", "money_wallet", Payment.Kind.TwoStep, Payment.Status.Paid, Payment.Acknowledgement.Pending);
        var acknowledged = paid with { acknowledgement = Payment.Acknowledgement.Acknowledged };
        // Two payments are due: a two-step one that is acknowledged, and a one-step one still
        // pending. An acknowledged one-step payment is finished, and the last two are ruled out by
        // their status and by not being a product.
        Payment[] found = [
            acknowledged with { purchaseId = "due-1" },
            paid with { purchaseId = "due-2", kind = Payment.Kind.OneStep },
            acknowledged with { purchaseId = "done", kind = Payment.Kind.OneStep },
            paid with { purchaseId = "refunded", status = Payment.Status.Refunded },
            paid with { purchaseId = "subscription", isProduct = false },
        ];
        Array.ForEach(found, payment => payments.Put(payment.purchaseId, payment));

        game.Tap("Bank").Wait(0.5);

        Assert.Equal(Before + 10_000, game.Money);
        // The two due payments must leave the shelf once they are paid out, and the other three
        // must remain.
        Assert.Equal(["done", "refunded", "subscription"], payments.List().Select(payment => payment.purchaseId));
    }

    [Theory]
    [InlineData("no_store_enabled", typeof(DummyPurchasingModule))]
    [InlineData("google_play_purchasing_enabled", typeof(StorePurchasingModule))]
    [InlineData("rustore_purchasing_enabled", typeof(RuStorePurchasingModule))]
    public void The_flags_choose_the_store_for_a_player_who_pays_in_roubles(string flag, Type module)
    {
        // Serves a configuration in place of the one from the constructor, before the game starts
        // and fetches it.
        server.ServeConfig($$"""{"android_purchasing_enabled": true, "{{flag}}": true}""");
        using var game = Start("RUB");

        game.Tap("Bank").WaitUntil(() => game.CanTap("Buy")).Tap("BankWindow/Close");

        Assert.IsType(module, ((AndroidPurchasingModule)InAppPurchasing.activeModule!).activeModule);
        // With no store enabled the bank opens once on the dummy module, but its button can no
        // longer be tapped after the window closes.
        Assert.Equal(module != typeof(DummyPurchasingModule), game.CanTap("Bank"));
    }

    [Fact]
    public void A_store_that_cannot_be_reached_is_tried_again_when_the_bank_next_opens()
    {
        using var game = Start("USD");
        var obstacle = Path.Combine(game.DataFolder, "Orders");
        // A plain file where the store needs its folder keeps it from being reached. This works
        // because the folder does not exist before the bank first opens.
        File.WriteAllText(obstacle, "");
        Assert.Equal((true, false), (game.Tap("Bank").Wait(1).IsShown("BankWindow/Spinner"), game.IsShown("BankWindow/Buy")));

        File.Delete(obstacle);

        game.Tap("BankWindow/Close").Tap("Bank").WaitForText("Buy for 0.99 USD");
    }

    /// <summary>
    /// Reads the stores' folders directly, without asking the game. A finished purchase leaves no
    /// file there, so each path found is an order still open.
    /// </summary>
    private static List<string> OpenOrders(Pilot game) =>
        [.. Directory.GetFiles(game.DataFolder, "*.json", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(Path.GetDirectoryName(path)) is "Orders" or "Payments")];

    private Pilot Start(string currency) => Pilot.Start(Start(currency, Before));

    private PilotSetup Start(string currency, int money) =>
        Profiles.InGarage(money).WithSettings($"{server.Settings}storeCurrency: {currency}");

    /// <summary>Another machine plays on from the save before the purchase.</summary>
    private static void PlayOnElsewhere(Player profile)
    {
        profile.AddMoneyForDonate(50_000);
        // A day of extra played time puts this profile ahead of the local one when the game
        // chooses between them.
        profile.playedTimeTicks += TimeSpan.TicksPerDay;
    }

    /// <summary>How a purchase's mark names a save that lacks its money, as the marks on players' disks do.</summary>
    private static string Fingerprint(string save) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(save)), 0, 12);

    /// <summary>
    /// For each purchase that the ledger keeps a record of, what the preferences file holds under its bare id, which is where
    /// every build of the game looks for a credited purchase.
    /// </summary>
    private static List<string?> CreditedInPreferences(Pilot game)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "VantrelPrefs.json")))!.AsObject();
        // Each record's key loses its prefix and is looked up again under the bare id. A missing
        // entry gives null, so a result of one "true" proves both that there is one record and
        // that its plain mark is set.
        return [.. preferences.Where(entry => entry.Key.StartsWith("purchase:", StringComparison.Ordinal))
            .Select(entry => preferences[entry.Key["purchase:".Length..]]?.ToJsonString())];
    }

    /// <summary>
    /// Adding the delegate keeps the setup's own files and runs afterwards, so the action can read
    /// the save or overwrite what was written.
    /// </summary>
    private static PilotSetup WithFiles(PilotSetup setup, Action write) => setup with { WriteFiles = setup.WriteFiles + write };

    /// <summary>What a kill leaves: every file that the game and its store keep, as it stands.</summary>
    private static Dictionary<string, byte[]> FilesOf(Pilot game) =>
        Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".log") && !path.EndsWith(".lock"))
            .ToDictionary(path => Path.GetRelativePath(game.DataFolder, path), File.ReadAllBytes);

    private static void Restore(Dictionary<string, byte[]> files)
    {
        foreach (var (name, bytes) in files)
        {
            // The names are relative, so a snapshot of one game's folder can be laid into
            // another's. Application.DataFolder must already point to the new game, which is why
            // this runs from WriteFiles.
            var path = Path.Combine(Application.DataFolder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>A store that never hears a confirmation.</summary>
    private sealed class DeafStore(IStoreSdk real) : IStoreSdk
    {
        /// <summary>
        /// Each controller created is wrapped, so Confirm is lost whichever one the game uses,
        /// while other calls reach the real store.
        /// </summary>
        public IStoreController CreateController() => Tampering.With(real.CreateController(), nameof(IStoreController.Confirm));
    }
}
