/*
 * Maps the tile numbers of a TMX map to sprites. The constructor loads the sprite of each tile in
 * the map's tilesets, whether written inline or in a file of their own, and Resolve then splits a
 * number into its sprite and its flips.
 */
using System.Globalization;

namespace Orvix.Engine;

/// <summary>The tiles that a map's numbers stand for.</summary>
internal sealed class Tilesets
{
    private const uint FlippedAcross = 1u << 31;
    private const uint FlippedOver = 1u << 30;
    private const uint FlippedDiagonally = 1u << 29;

    private readonly Dictionary<uint, Sprite> m_Sprites = [];

    public Tilesets(XmlNode map)
    {
        foreach (XmlNode reference in map.Children("tileset"))
        {
            // The map numbers a tile as firstgid plus its id within the tileset: 10 and 3 give 13.
            int first = reference.Require("firstgid").AsInt();
            XmlNode tileset = reference["source"] == null ? reference : XmlNode.Load(reference.PathIn("source"));
            foreach (XmlNode tile in tileset.Children("tile"))
            {
                XmlNode image = tile.Child("image") ?? throw tile.Error("a tile needs an image of its own");
                var key = new DataText(image.Source, Path.ChangeExtension(image.PathIn("source"), ".png"));
                m_Sprites[(uint)(first + tile.Require("id").AsInt())] = Assets.Require<Sprite>(key);
            }
        }
    }

    public Tile Resolve(DataNode number)
    {
        if (!uint.TryParse(number.AsText(), CultureInfo.InvariantCulture, out uint bits))
            throw number.Error($"\"{number.AsText()}\" is no tile number");

        // The top three bits hold flips and the rest is the tile: 2147483653 is tile 5 flipped
        // horizontally. Number 0 is an empty cell, so it gets no sprite and no error.
        uint id = bits & ~(FlippedAcross | FlippedOver | FlippedDiagonally);
        Sprite? sprite = id == 0 ? null : m_Sprites.GetValueOrDefault(id) ?? throw number.Error($"no tileset has the tile {id}");
        TileFlip When(uint bit, TileFlip flip) => (bits & bit) != 0 ? flip : TileFlip.None;
        return new Tile(sprite, When(FlippedAcross, TileFlip.Horizontal) | When(FlippedOver, TileFlip.Vertical) | When(FlippedDiagonally, TileFlip.Diagonal));
    }
}
