/*
 * Builds the local services and assigns them to Sdks, sharing two workers, one data folder and one
 * price list among them. The database has a worker to itself, while ads, stores and analytics
 * events use the other. Install must run before any of these services writes, because it clears
 * half-written drafts first, and it leaves a handler that shuts the database and both workers on
 * quitting.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.LocalServices.Ads;
using Haulway.LocalServices.Analytics;
using Haulway.LocalServices.GameServices;
using Haulway.LocalServices.Stores;
using Haulway.LocalServices.Video;
using Haulway.Services;

namespace Haulway.LocalServices;

/// <summary>Plugs a desktop stand-in in behind every SDK interface.</summary>
public static class LocalSdks
{
    public static void Install(Deployment settings, bool waitsForEachJob)
    {
        var dataFolder = Application.DataFolder;
        var (adsFolder, ordersFolder, paymentsFolder) =
            (Path.Combine(dataFolder, "Ads"), Path.Combine(dataFolder, "Orders"), Path.Combine(dataFolder, "Payments"));
        // Object will do as the record type, since clearing goes by file names and reads no
        // record.
        foreach (var folder in new[] { adsFolder, ordersFolder, paymentsFolder })
            new JsonShelf<object>(folder).ClearDrafts();

        // Two workers, so that a locked database holds up no purchase.
        var databaseWorker = new ServiceWorker(waitsForEachJob);
        var fileWorker = new ServiceWorker(waitsForEachJob);

        var database = new ServicesDatabase(Path.Combine(dataFolder, settings.servicesFolder));
        var playerName = string.IsNullOrWhiteSpace(settings.playerName) ? Environment.UserName : settings.playerName;
        Sdks.gameServices = new LocalGameServices(database, playerName, databaseWorker);

        Sdks.adMediation = new LocalAdMediation(settings.isConsentRequired, adsFolder, fileWorker);
        Sdks.videoPlayer = FfmpegVideoPlayer.Create(settings.ffmpeg, dataFolder);

        var prices = new SandboxPriceList(settings.storeCurrency);
        Sdks.store = new SandboxStore(prices, ordersFolder, fileWorker);
        Sdks.secondStore = new SandboxSecondStore(prices, paymentsFolder, fileWorker);

        var reviews = new LocalReviews(settings.storeUrl);
        Sdks.review = reviews;
        Sdks.secondStoreReview = reviews;

        var events = new EventFile(dataFolder, fileWorker);
        Sdks.appAnalytics = new LocalAppAnalytics(events);
        Sdks.appMetrics = new LocalAppMetrics(events);
        Sdks.adTracking = new LocalAdTracking(events);

        Application.Quitting += () =>
        {
            // The database belongs to its worker, so it is closed by a job there, and that job has
            // to be handed over before the worker is disposed.
            databaseWorker.Do(database.Dispose);
            databaseWorker.Dispose();
            fileWorker.Dispose();
        };
    }
}
