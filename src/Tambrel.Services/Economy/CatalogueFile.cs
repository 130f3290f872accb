/*
 * Turns economy.json into a Catalogue and keeps it for later calls. Read parses on first use, and
 * Parse builds the currencies, items and purchases before it checks that what the purchases take
 * and give is listed. An unreadable or malformed file becomes a logged warning and a
 * ServiceRequestException.
 */
using System.Text.Json;
using Tambrel.Services.Local;

namespace Tambrel.Services.Economy;

/// <summary>Reads and checks content/economy.json, once.</summary>
internal sealed class CatalogueFile(IServiceHost host)
{
    private Catalogue? _catalogue;

    public Catalogue Read()
    {
        var path = Path.Combine(host.ContentFolder, "economy.json");
        try
        {
            // The field is set only when Parse returns, so after a failure the next call tries the
            // file again.
            return _catalogue ??= Parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error.IsFileError() || IsContentError(error))
        {
            host.LogWarning($"{path} cannot be used: {error.Message}");
            throw new ServiceRequestException(FailureReason.Network, "there is no catalogue");
        }
    }

    /// <summary>
    /// A missing property gives KeyNotFoundException, a value of the wrong kind
    /// InvalidOperationException, and a number that does not fit FormatException, which Parse also
    /// throws for its own rules.
    /// </summary>
    private static bool IsContentError(Exception error) =>
        error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException;

    private static Catalogue Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        // GetUInt32 limits both balances to 0 through 4,294,967,295, so a negative or fractional
        // one rejects the file.
        var catalogue = new Catalogue(
            Entries(root, "currencies", (id, value) =>
                new CurrencyDefinition(id, value.GetProperty("initial").GetUInt32(), value.GetProperty("recovered").GetUInt32())),
            [.. root.GetProperty("inventoryItems").EnumerateArray().Select(id => new ItemDefinition(id.ToString()))],
            Entries(root, "virtualPurchases", (id, value) =>
                new PurchaseDefinition(id, Entries(value, "costs", ReadQuantity), Entries(value, "rewards", ReadQuantity))));

        foreach (var purchase in catalogue.VirtualPurchases)
        {
            if (purchase.Costs.Count == 0 || purchase.Costs.Any(cost => catalogue.FindCurrency(cost.Id) is null))
                throw new FormatException($"{purchase.Id} must cost currencies, at least one.");
            if (purchase.Rewards.Any(gift => catalogue.FindCurrency(gift.Id) is null && catalogue.FindItem(gift.Id) is null))
                throw new FormatException($"{purchase.Id} gives something that the catalogue does not list.");
        }

        return catalogue;
    }

    /// <summary>
    /// Zero is accepted, -1 fails here, and 2.5 already fails in GetInt32.
    /// </summary>
    private static Quantity ReadQuantity(string id, JsonElement value) =>
        value.GetInt32() is >= 0 and var amount ? new Quantity(id, amount) : throw new FormatException($"{id} is below zero.");

    /// <summary>
    /// The array is filled before the document is disposed, and keeps the file's order. A repeated
    /// name gives two entries, of which the Catalogue's Find methods return the first.
    /// </summary>
    private static T[] Entries<T>(JsonElement parent, string name, Func<string, JsonElement, T> read) =>
        [.. parent.GetProperty(name).EnumerateObject().Select(entry => read(entry.Name, entry.Value))];
}
