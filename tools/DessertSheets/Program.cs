// Draws a sheet of each chain with the game's own rasteriser: every dessert at full size, then the chain at board size.
//     dotnet run --project tools/DessertSheets -- docs/desserts
using System.Net;
using System.Runtime.InteropServices;
using Crumb.Content;
using Crumb.Desktop;
using SkiaSharp;

const int Columns = 5;
const int Full = 256;
const int OnBoard = 70;
const int CaptionHeight = 36;
const int Margin = 60;
// Five cells are as wide as the whole chain at board size, so the grid and the small row share one
// sheet width. A cell is 256 + 36 + 16 = 308 high.
var (cellWidth, cellHeight) = (OnBoard * ItemBase.ChainLength / Columns, Full + CaptionHeight + 16);
int smallRow = Margin + cellHeight * ItemBase.ChainLength / Columns;

var rasterizer = new Rasterizer();
// A relative path starts from the working directory, and missing folders are made.
string folder = Directory.CreateDirectory(args.FirstOrDefault() ?? "docs/desserts").FullName;
foreach (var menu in Menus.All)
{
    using var sheet = SKSurface.Create(new SKImageInfo(Columns * cellWidth + 2 * Margin, smallRow + OnBoard + Margin));
    sheet.Canvas.Clear(new SKColor(0xff, 0xf3, 0xdf));
    foreach (var (index, dish) in menu.Dishes.Index())
    {
        // Index counts from 0 but levels from 1; only the first picture of a level is drawn.
        var picture = menu.PicturesAt(index + 1).First();
        // Index 7 falls in column 2, row 1, so y is 30 + 308 = 338.
        var (x, y) = (Margin + index % Columns * cellWidth, Margin / 2 + index / Columns * cellHeight);
        Stamp(sheet.Canvas, picture, x + (cellWidth - Full) / 2, y, Full, Full);
        Stamp(sheet.Canvas, Caption($"{index + 1} {dish("").itemName}"), x, y + Full, cellWidth, CaptionHeight);
        Stamp(sheet.Canvas, picture, Margin + index * OnBoard, smallRow, OnBoard, OnBoard);
    }

    // An earlier sheet of the same name is overwritten.
    using var file = File.Create(Path.Combine(folder, Path.GetFileName(menu.Folder) + ".png"));
    sheet.Snapshot().Encode().SaveTo(file);
}

void Stamp(SKCanvas canvas, Sprite sprite, int x, int y, int width, int height)
{
    // The bytes are a view of the drawn pixels, four to a pixel, which FromPixelCopy then copies
    // into the image.
    var pixels = MemoryMarshal.AsBytes(rasterizer.Draw(sprite, width, height).Pixels.AsSpan());
    using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), pixels);
    canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
}

// Encoding keeps an ampersand or angle bracket in a name from breaking the SVG.
VectorSprite Caption(string words) => new(words, new Vector2(cellWidth, CaptionHeight), () => Lettering.DrawTexts($"""
    <svg xmlns="http://www.w3.org/2000/svg" width="{cellWidth}" height="{CaptionHeight}">
    <text x="{cellWidth / 2}" y="22" font-size="17" fill="#5a3222" text-anchor="middle">{WebUtility.HtmlEncode(words)}</text>
    </svg>
    """));
