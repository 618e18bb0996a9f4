/*
 * Builds a promotion's picture as a tree of plain coloured boxes, with no image file behind it.
 * Draw lays down a sky square, then picks the shapes for the promotion's art, which Piece adds as
 * children of that square, directly or through Bike. Positions are offsets from the square's
 * centre with y growing downwards, so a negative y is higher up. Sky gradients come from a cache
 * shared by the whole process.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Ads.House;

/// <summary>Draws a promotion's picture from widgets, in a square of the given size centred in its parent.</summary>
internal static class HouseArtist
{
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.1f);
    /// <summary>
    /// Entries are never removed and the first sprite stored under a name wins, so a name must
    /// cover everything its picture depends on.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Sprite> s_sprites = new();

    /// <summary>One sprite per name for every card and banner, so showing an advert again paints nothing new.</summary>
    public static Sprite Cached(string name, Func<Sprite> make) => s_sprites.GetOrAdd(name, _ => make());

    public static void Draw(GameObject parent, HousePromotion promotion, float size)
    {
        var art = UiKit.Box(parent, "Art", Color.White, Anchors.Center, Vector2.Zero, new(size, size), 0.2f);
        Image(art).Sprite = Cached("HouseSky " + promotion.Title,
            () => Sprites.Gradient("HouseSky " + promotion.Title, promotion.Sky, Color.Lerp(promotion.Sky, promotion.Accent, 0.55f)));
        // A tenth of the side, so the square runs from -5u to 5u and the picture scales with it:
        // at size 200, u is 20 and the fuel can is 88 by 104.
        float u = size / 10f;
        // An art value without a case here leaves the bare sky square.
        switch (promotion.Art)
        {
            case HouseArt.Bike:
                Bike(art, promotion.Accent, u);
                break;
            case HouseArt.FuelCan:
                Piece(art, "Can", promotion.Accent, new(0, u * 0.6f), new(u * 4.4f, u * 5.2f), 0.25f);
                Piece(art, "Cap", Tyre, new(u * 1.2f, -u * 2.5f), new(u * 1.4f, u * 1.1f), 0.4f);
                Piece(art, "Label", new Color(1f, 1f, 1f, 0.9f), new(0, u * 0.8f), new(u * 2.6f, u * 1.6f), 0.3f);
                break;
            case HouseArt.Ramp:
                // Steps rising to the right from one ground line, and a bike leaving the top one.
                for (int i = 0; i < 4; i++)
                    Piece(art, "Step" + i, Color.Lerp(promotion.Accent, Color.White, i * 0.12f), new(-u * 3f + i * u * 1.6f, u * 4.2f),
                        new(u * 1.7f, u * 0.8f + i * u * 1.8f), 0.1f).GetComponent<RectTransform>()!.Pivot = new(0.5f, 1f);
                // At half scale the wheels end at -3.4u + 1.6u = -1.8u, about level with the last
                // step's upper edge at 4.2u - 6.2u = -2u.
                Bike(art, Color.White, u * 0.5f, new(u * 2.6f, -u * 3.4f));
                break;
            case HouseArt.Rider:
                Piece(art, "Helmet", promotion.Accent, new(0, -u * 1.6f), new(u * 3.4f, u * 3.4f), 1f);
                Piece(art, "Visor", Tyre, new(u * 0.5f, -u * 1.7f), new(u * 2.2f, u * 1.1f), 1f);
                Piece(art, "Body", Color.Lerp(promotion.Accent, Tyre, 0.4f), new(0, u * 2.6f), new(u * 5f, u * 3.2f), 0.45f);
                break;
        }
    }

    /// <summary>
    /// The centre, at, is in the parent's units and is not multiplied by u, while the offsets added
    /// to it are.
    /// </summary>
    private static void Bike(GameObject art, Color frame, float u, Vector2 at = default)
    {
        foreach (float x in new[] { -2.6f, 2.6f })
        {
            Piece(art, "Wheel", Tyre, at + new Vector2(x * u, u * 1.6f), new(u * 3.2f, u * 3.2f), 1f);
            Piece(art, "Hub", new Color(0.7f, 0.72f, 0.76f), at + new Vector2(x * u, u * 1.6f), new(u * 1.1f, u * 1.1f), 1f);
        }
        Piece(art, "Frame", frame, at + new Vector2(0, 0), new(u * 5.2f, u * 1.3f), 0.5f);
        Piece(art, "Tank", Color.Lerp(frame, Color.White, 0.25f), at + new Vector2(u * 0.4f, -u * 0.8f), new(u * 2.2f, u * 1f), 0.6f);
        Piece(art, "Rider", Tyre, at + new Vector2(-u * 0.6f, -u * 2.2f), new(u * 1.4f, u * 2.4f), 0.6f);
        Piece(art, "Helmet", frame, at + new Vector2(-u * 0.2f, -u * 3.6f), new(u * 1.4f, u * 1.4f), 1f);
    }

    private static GameObject Piece(GameObject art, string name, Color color, Vector2 at, Vector2 size, float roundness)
    {
        var piece = UiKit.Box(art, name, color, Anchors.Center, at, size, roundness);
        // Decoration must not catch presses meant for whatever the picture sits on.
        Image(piece).RaycastTarget = false;
        return piece;
    }

    private static Image Image(GameObject obj) => obj.GetComponent<Image>()!;
}
