using System.Globalization;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>The level screen's moves left; the number bounces as each move is spent, and a number at rest writes no new text.</summary>
public sealed class LevelHeader : Component
{
    public Label? moves;

    public ClipPlayer? bouncer;

    public Clip? bounce;

    private int shownMoves = -1;

    protected override void OnEnabled()
    {
        shownMoves = -1;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (SessionInfo.current is not { } session)
            return;
        var left = session.GetMovesCount();
        if (left != shownMoves && moves is not null)
        {
            if (shownMoves >= 0 && bounce is not null)
                bouncer?.Play(bounce.Name);
            shownMoves = left;
            moves.Text = left.ToString(CultureInfo.InvariantCulture);
        }
    }
}
