namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// Turns what the window saw of one key between two frames into what the game's input gets. A key pressed
/// and let go again between two frames is down in neither, but it was pressed: it counts as a tap, so no
/// press is lost however short.
/// </summary>
public static class KeyEdges
{
    /// <summary>What to send to the game's input for one key this frame.</summary>
    public enum Edge
    {
        /// <summary>Nothing changed.</summary>
        None,

        /// <summary>Went down and is held.</summary>
        Press,

        /// <summary>Let go.</summary>
        Release,

        /// <summary>Pressed and let go between two frames: down for one frame.</summary>
        Tap,

        /// <summary>Let go now and tapped again before this frame: the release now, the tap next frame.</summary>
        ReleaseThenTap,
    }

    /// <summary>The edge to send for a key that is <paramref name="down"/> now.</summary>
    /// <param name="down">The key is down now.</param>
    /// <param name="pressedSince">The window reported a press since the last frame (it may be up again already).</param>
    /// <param name="was">The key was down at the last frame.</param>
    public static Edge Decide(bool down, bool pressedSince, bool was)
    {
        if (down)
        {
            return was ? Edge.None : Edge.Press;
        }
        if (was)
        {
            // Let go, and perhaps pressed and let go once more within the frame: the game sees the release
            // now and the second tap one frame late rather than never.
            return pressedSince ? Edge.ReleaseThenTap : Edge.Release;
        }
        return pressedSince ? Edge.Tap : Edge.None;
    }
}
