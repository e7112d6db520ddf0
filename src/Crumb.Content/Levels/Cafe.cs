namespace Crumb.Content;

/// <summary>An entry of the level map.</summary>
/// <param name="Level">Counted from 1.</param>
/// <param name="SceneName">Empty for the two cafés that have not opened yet.</param>
public sealed record Cafe(int Level, string SceneName, string Title, string ShopFront, string Speciality)
{
    public static IReadOnlyList<Cafe> All { get; } =
    [
        new(1, "Level_1_Demo", "Sugar Diner", "map/diner", "American classics"),
        new(2, "Level_2", "Dolce Canale", "map/canal", "Italian dolci"),
        new(3, "Level_3", "Petit Four", "map/patisserie", "French pastries"),
        new(4, "Level_4", "Rose & Kettle", "map/tea-room", "British puddings"),
        new(5, "Level_5", "Alpenglück", "map/konditorei", "German cakes"),
        new(6, "", "Lokum Köşkü", "map/lokum", "Turkish delights"),
        new(7, "", "Coming soon", "map/wrapped", "Still under wraps"),
    ];
}
