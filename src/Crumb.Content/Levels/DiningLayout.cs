/*
 * Builds the room in world space and the serving counter as a canvas in front of it. The camera
 * comes before the tables: AddBubble turns each order bubble towards it, and AddServicePoint
 * projects each table through it. The tables then go to the TableHolder and to the serving area,
 * while guests are templates that the CustomerHolder receives.
 */
using Customers;
using Items;
using Tables;
using UI.Character;

namespace Crumb.Content;

/// <summary>The upper half of a level: the room with its tables and guests, the serving area, the chef and the counter.</summary>
public sealed class DiningLayout
{
    // World units per unit of an order bubble: at the tables' distance, that is about one screen unit.
    private const float BubbleScale = 0.0058f;
    private const float Counter = FloorPlan.CounterHeight;

    /// <summary>
    /// Static, so every level shares the templates. Ids run from 1, and a guest's node is built
    /// when its template's delegate runs.
    /// </summary>
    private static readonly Template[] GuestTemplates = [.. Enumerable.Range(1, GuestModels.Count).Select(Guest)];

    public DiningLayout(Scene scene, Room room)
    {
        var world = scene.AddChild(new Node("Café"));
        Camera = FloorPlan.AddCamera(world, room);
        room.Furnish(world);
        Tables = [.. FloorPlan.Tables.Select((spot, index) => AddTable(world, spot, index + 1))];
        world.AddManager(new TableHolder { Tables = [.. Tables] });
        Guests = world.AddManager(new CustomerHolder { customerPrefabs = GuestTemplates, customerSpawnDelay = 10 });

        var front = scene.AddCanvas("Counter", Layer.Backdrop);
        var area = front.AddHitArea("ServingArea", Place.Inset(0, 200, 0, Counter)).Node;
        ServingArea = area.Add(new ItemService { servicePoints = [.. Tables.Select(table => AddServicePoint(front, table))] });
        Chef = ChefFigure.Add(front, Place.Bottom(952, 844, 240, 280)).Node.Add(new ChefManager());
        // Added after the chef, so the counter is drawn over the chef. The anchor at the bottom
        // and an offset of half its height put its lower edge on the screen's.
        front.AddPicture("Front", room.Counter, Place.From(0.5f, 0, 0, Counter / 2, Screen.Width, Counter));
    }

    public Camera Camera { get; }
    public IReadOnlyList<Table> Tables { get; }
    public CustomerHolder Guests { get; }
    public ItemService ServingArea { get; }
    public ChefManager Chef { get; }

    private static Template Guest(int id) => new($"Guest {id}", () =>
    {
        // The model must carry an Animator and a node named Face; without that node, First throws.
        var guest = GuestModels.Build(id);
        guest.LocalPosition = FloorPlan.Entrance;
        guest.Add(new Customer
        {
            customerId = id,
            animator = guest.Get<Animator>(),
            meshRenderer = guest.Subtree().First(node => node.Name == "Face").Get<MeshRenderer>(),
            isBlendShapeEnabled = true,
            pathType = PathType.CatmullRom,
            followEase = Ease.Linear,
        });
        return guest;
    });

    private Table AddTable(Node world, TableSpot spot, int id)
    {
        var top = world.AddChild(new Node($"Table {id}") { LocalPosition = spot.Position with { Y = FloorPlan.TableHeight } });
        var seat = top.AddChild(new Node("Seat") { LocalRotation = Maths.Euler(0, 180, 0) });
        // Set in world space once the seat has its parent, so the height of the table top is not
        // added to it.
        seat.Position = spot.Seat;
        return top.Add(new Table
        {
            tableId = id,
            seatTransform = seat,
            pathTween = top.Add(new Waypoints(spot.Path)),
            orderCanvas = AddBubble(top, spot.Bubble),
            isChatBoxFlipped = spot.Position.X > 0,
        });
    }

    private OrderCanvas AddBubble(Node table, Vector3 tip)
    {
        var anchor = table.AddChild(new Node("BubbleTip") { LocalScale = new Vector3(BubbleScale) });
        anchor.Position = tip;
        // The offset of 75 is half the height, so the bubble's lower edge rests on the tip, and
        // the pivot keeps it there when it scales. At BubbleScale, 150 units are 0.87 world units.
        var bubble = anchor.AddArea("Order", Place.Center(0, 75, 150, 150) with { Pivot = new(0.5f, 0) });
        bubble.LookAt(Camera.Node.Position, Camera.Node.Up);
        bubble.Add(new Canvas { IsInWorld = true });
        return bubble.Add(new OrderCanvas
        {
            rectTransform = bubble.AddPicture("Frame", "ui/bubble", Place.Fill).RectNode,
            iconImage = bubble.AddPicture("Dessert", (Sprite?)null, Place.Center(0, 11, 116, 116)),
            closeParticle = BoardEffects.Served,
        }).Hidden();
    }

    private ServicePointStruct AddServicePoint(Node canvas, Table table)
    {
        // The table's place on the screen becomes a point of no size, measured from the canvas's
        // lower left corner.
        var shown = Camera.ToScreen(table.Node.Position);
        return new(table, canvas.AddArea($"ServicePoint {table.tableId}", Place.From(0, 0, shown.X, shown.Y, 0, 0)));
    }
}
