using Xunit.Sdk;
using Xunit.v3;

[assembly: TestCollectionOrderer(typeof(Tambrel.Game.Tests.StartsFirstAttribute.Orderer))]

namespace Tambrel.Game.Tests;

/// <summary>
/// Marks a class whose cases each take many seconds. Such classes make up a collection that starts first, so that the run
/// does not end waiting on one of them; the game's cases run side by side whatever their collection, so it keeps nothing
/// apart.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StartsFirstAttribute : Attribute, ICollectionAttribute
{
    private static readonly CollectionAttribute Collection = new(typeof(StartsFirstAttribute));

    public string Name => Collection.Name;

    public Type? Type => Collection.Type;

    /// <summary>xunit's own order, in which collections change places from run to run, with this one moved to the front.</summary>
    public sealed class Orderer : ITestCollectionOrderer
    {
        public IReadOnlyCollection<TTestCollection> OrderTestCollections<TTestCollection>(
            IReadOnlyCollection<TTestCollection> testCollections) where TTestCollection : ITestCollection =>
            [.. DefaultTestCollectionOrderer.Instance.OrderTestCollections(testCollections).OrderBy(collection =>
                (collection as IXunitTestCollection)?.CollectionDefinition != typeof(StartsFirstAttribute))];
    }
}
