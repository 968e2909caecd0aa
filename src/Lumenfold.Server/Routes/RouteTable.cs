/*
 * Builds one object per route class and binds URL patterns to its methods. These objects outlive a
 * single request, so whatever belongs to one request has to come from the Call that a handler
 * receives, not from a field. A handler's returned object is the answer, and a thrown Refusal ends
 * the call instead.
 */
using Lumenfold.Server.Files;
using Lumenfold.Server.Seeds;
using Lumenfold.Server.Storage;
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Routes;

/// <summary>Every route of the backend, and who answers it.</summary>
internal static class RouteTable
{
    public static void Map(Backend backend, Seed seed, Database database, PortraitStore portraits)
    {
        var users = new UserRoutes(seed, database);
        backend.Get("/du/lumenfold/users/{uid}/info", users.Info);
        backend.Get("/dt/lumenfold/planet/{uid}", users.Planet);
        backend.Get("/aiagent/notes", users.Notes);

        var cards = new CardRoutes(seed, database);
        backend.Get("/dt/lumenfold/cards/{uid}", cards.List);
        backend.Post("/dt/lumenfold/card/opt", cards.Report);

        var shop = new ShopRoutes(seed, database);
        backend.Get("/aiagent/materials/cache", shop.Everything);
        backend.Get("/aiagent/materials/categories", shop.Categories);
        backend.Get("/aiagent/materials/subcategory", shop.Subcategory);
        backend.Post("/aiagent/materials/precheck", shop.Precheck);
        backend.Post("/aiagent/orders", shop.Order);

        // The names in braces are those that handlers pass to call.Number, so Read's "agentId" and
        // UploadPortrait's "uid" must change together with them.
        var looks = new LookRoutes(seed, database, portraits);
        backend.Get("/aiagent/appearance/{agentId}", looks.Read);
        backend.Post("/aiagent/appearance", looks.Save);
        backend.Post("/image/uploadDigitalImage/{uid}", looks.UploadPortrait);
    }
}
