/*
 * Checks the object pool at two levels: the item list, which refuses duplicates and logs why, and
 * the manager, which lends and takes back objects by id from a fixed stock.
 */
namespace Porchlight.Tests.CoreTests;

public class PoolTests
{
    [GameFact]
    public void An_inventory_refuses_a_record_it_holds_and_an_id_it_has_each_with_its_own_reason()
    {
        var game = TestGame.Start();
        var list = new ObjectPoolItemList();
        var spark = new ObjectPoolItemBase("Spark", 1, null);

        Assert.True(list.AddItem(spark));
        // The empty with-expression makes a separate but equal record, so the refusal rests on
        // value equality and not on identity.
        Assert.False(list.AddItem(spark with { }));
        // Another name makes this a different record, so it gets past the first check and is
        // refused for its id.
        Assert.False(list.AddItem(new("Smoke", 1, null)));

        Assert.Equal(
            ["Cannot add item. Items list already contains item ObjectPoolItemBase", "Cannot add item. Items list already contains id 1"],
            game.LogLines.Where(line => line.StartsWith("Cannot add item")));
        Assert.Equal("Spark", list.GetItem<ObjectPoolItemBase>(1)?.ItemName);
    }

    [GameFact]
    public void The_pool_lends_its_stock_by_id_and_answers_false_for_an_unknown_one()
    {
        TestGame.Start();
        var template = new SceneObject("Spark");
        var inventory = new ObjectPoolInventory { inventoryList = new(), objectName = "Spark", id = 4, templateToAdd = template };
        inventory.inventoryList.AddItem(inventory.AddItemToInventory());
        // The manager is to stock two objects under id 4. The inventory that supplies them is
        // already attached and filled when Init runs.
        IObjectPool pool = new SceneObject("Pools").With(inventory).Add(new ObjectPoolManager { items = [new(4, 2)] });
        ((ObjectPoolManager)pool).Init();

        Assert.True(pool.GetObject(4, out var first));
        Assert.True(pool.GetObject(4, out _));
        // Both objects are out, and the pool answers false instead of making a third.
        Assert.False(pool.GetObject(4, out _));
        Assert.False(pool.GetObject(5, out _));
        // The object itself came from this pool, but the id under which it is returned is unknown.
        Assert.False(pool.ReturnObject(5, first));

        Assert.True(pool.ReturnObject(4, first));
        Assert.True(pool.GetObject(4, out var again));
        // The returned object is lent again, which shows that it went back into the stock.
        Assert.Same(first, again);
    }
}
