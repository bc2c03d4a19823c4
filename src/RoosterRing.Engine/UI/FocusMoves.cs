using System.Numerics;

namespace RoosterRing.Engine.UI;

/// <summary>
/// Where the focus goes on a move: to the button nearest in that direction on screen (a sideways step costs
/// twice a straight one), and straight back to where it came from on the opposite move, so that right then left
/// (or down then up) always returns. Left and right stay in the row: only a button beside this one (their heights
/// overlap) is a step sideways, so the focus never leaps a row; up and down prefer the column but may leave it.
/// A button set on another button (an ad badge on its strike) is reached only from that button, so that passing
/// focus never lands on an ad.
/// </summary>
internal sealed class FocusMoves
{
    private Button? _from;
    private Button? _to;
    private Vector2 _direction;

    /// <summary>The button the focus moves to from <paramref name="from"/>, or null when there is none that way.</summary>
    public Button? Next(List<Button> answering, Button? from, Vector2 direction, Func<Button, UiRect> rectOf)
    {
        if (from is null)
        {
            return null;
        }

        var next = from == _to && direction == -_direction && _from is { } back && answering.Contains(back)
            ? back
            : Nearest(answering, from, direction, rectOf, inLine: true) ?? (direction.Y != 0f ? Nearest(answering, from, direction, rectOf, inLine: false) : null);
        if (next is not null)
        {
            (_from, _to, _direction) = (from, next, direction);
        }

        return next;
    }

    /// <summary>The nearest button that way; with <paramref name="inLine"/> only one in the same row or column.</summary>
    private static Button? Nearest(List<Button> buttons, Button from, Vector2 direction, Func<Button, UiRect> rectOf, bool inLine)
    {
        var fromRect = rectOf(from);
        var origin = fromRect.Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in buttons)
        {
            var rect = rectOf(candidate);
            var offset = rect.Center - origin;
            var along = Vector2.Dot(offset, direction);
            if (candidate == from || along <= 1f || (OwnerOf(candidate) is { } owner && owner != from) || (inLine && !InLine(fromRect, rect, direction)))
            {
                continue;
            }

            var across = Math.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>Whether the two share a row (moving sideways) or a column (moving up or down).</summary>
    private static bool InLine(UiRect from, UiRect to, Vector2 direction) => direction.Y == 0f
        ? from.y < to.y + to.height && to.y < from.y + from.height
        : from.x < to.x + to.width && to.x < from.x + from.width;

    /// <summary>The button this one sits on, if any.</summary>
    private static Button? OwnerOf(Button button)
    {
        for (var parent = button.transform.parent; parent is not null; parent = parent.parent)
        {
            if (parent.gameObject.GetComponent<Button>() is { } owner)
            {
                return owner;
            }
        }

        return null;
    }
}
