using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>The hair variants as distinct shapes: 0 none, 1 short crop, 2 mohawk, 3 ponytail, 4 afro, 5 top knot.</summary>
public static class HairPainter
{
    /// <summary>Number of hair variants (1-based); other values draw no hair.</summary>
    public const int Variants = 5;

    /// <summary>Draws hair on a head at <paramref name="head"/> of radius <paramref name="r"/>, facing <paramref name="dir"/>.</summary>
    public static void Draw(DrawList list, Vector2 head, float r, int dir, int hairType, Color color)
    {
        switch (hairType)
        {
            case 1:
                list.Ellipse(new Rect(head.X - r * 1.02f, head.Y - r * 1.1f, r * 2.04f, r * 1.1f), color);
                break;
            case 2:
                for (int i = 0; i < 5; i++)
                {
                    float x = head.X + dir * (r * 0.6f - i * r * 0.35f);
                    list.Polygon([new Vector2(x - r * 0.2f, head.Y - r * 0.7f), new Vector2(x + r * 0.2f, head.Y - r * 0.7f), new Vector2(x, head.Y - r * 1.6f)], color);
                }
                break;
            case 3:
                list.Ellipse(new Rect(head.X - r * 1.02f, head.Y - r * 1.1f, r * 2.04f, r * 1.05f), color);
                list.Capsule(new Vector2(head.X - dir * r * 0.9f, head.Y - r * 0.4f), new Vector2(head.X - dir * r * 1.5f, head.Y + r * 0.9f), r * 0.3f, color);
                break;
            case 4:
                list.Circle(new Vector2(head.X - dir * r * 0.15f, head.Y - r * 0.45f), r * 1.25f, color);
                break;
            case 5:
                list.Ellipse(new Rect(head.X - r, head.Y - r * 1.05f, r * 2f, r * 0.9f), color);
                list.Circle(new Vector2(head.X - dir * r * 0.3f, head.Y - r * 1.25f), r * 0.42f, color);
                break;
        }
    }
}
