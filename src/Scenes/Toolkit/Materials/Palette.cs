using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The game's shared surfaces. Scenery is drawn in <see cref="Scenery"/> with its colours baked
/// into the vertices (one material for every wall, roof and tree); the other specs are for surfaces
/// the game changes at run time or that need their own shading.
/// </summary>
public static class Palette
{
    /// <summary>White, matte: the vertex colour alone decides the look.</summary>
    public static readonly MaterialSpec Scenery = new("Scenery", Color.White, 0f, 0.15f);

    /// <summary>Slightly glossy vertex-coloured surfaces (car interiors, machines).</summary>
    public static readonly MaterialSpec Satin = new("Satin", Color.White, 0.1f, 0.45f);

    public static readonly MaterialSpec Glass = new("Glass", new Color(0.55f, 0.7f, 0.8f, 0.45f), 0.2f, 0.9f) { Transparent = true };

    /// <summary>Window panes seen from outside: opaque, so large facades cost no blending.</summary>
    public static readonly MaterialSpec WindowPane = new("WindowPane", new Color(0.32f, 0.45f, 0.55f), 0.3f, 0.85f);

    public static readonly MaterialSpec Chrome = new("Chrome", new Color(0.86f, 0.87f, 0.9f), 0.45f, 0.8f);

    public static readonly MaterialSpec Rubber = new("Rubber", new Color(0.08f, 0.08f, 0.09f), 0f, 0.1f);

    public static readonly MaterialSpec Lamp = new("Lamp", new Color(1f, 0.97f, 0.85f), 0f, 0.6f) { Emission = new Color(0.9f, 0.85f, 0.6f) };

    /// <summary>Headlamp glass while the lamp is off; the lights code gives it emission.</summary>
    public static readonly MaterialSpec Headlamp = new("Headlamp", new Color(0.92f, 0.94f, 0.9f), 0.3f, 0.9f);

    public static readonly MaterialSpec TailLamp = new("TailLamp", new Color(0.75f, 0.05f, 0.05f), 0f, 0.7f);

    public static readonly MaterialSpec Indicator = new("Indicator", new Color(0.95f, 0.55f, 0.1f), 0f, 0.7f);

    public static readonly MaterialSpec Water = new("Water", new Color(0.16f, 0.36f, 0.5f), 0.1f, 0.9f);

    /// <summary>The translucent green of the part ghosts.</summary>
    public static readonly MaterialSpec Ghost = new("Green", new Color(0.2f, 1f, 0.3f, 0.35f), 0f, 0.5f) { Transparent = true, Shader = "Unlit" };

    public static readonly MaterialSpec Screen = new("Screen", new Color(0.1f, 0.2f, 0.3f), 0f, 0.9f) { Emission = new Color(0.15f, 0.35f, 0.5f) };

    public static readonly MaterialSpec Checker = new("Checker", Color.White, 0f, 0.2f) { Texture = ProceduralTextures.Checker, TextureScale = 1f };

    /// <summary>A car's paint: one look per colour, shared by all panels of a car so a respray changes them together.</summary>
    public static MaterialSpec Paint(string name, Color color) => new("Paint_" + name, color, 0.15f, 0.6f);

    /// <summary>Scenery colours, baked into vertices.</summary>
    public static class Tints
    {
        public static readonly Color Grass = Color.FromBytes(92, 140, 62);
        public static readonly Color GrassDark = Color.FromBytes(70, 115, 50);
        public static readonly Color Asphalt = Color.FromBytes(58, 60, 64);
        public static readonly Color LaneWhite = Color.FromBytes(225, 225, 215);
        public static readonly Color LaneYellow = Color.FromBytes(225, 190, 60);
        public static readonly Color Concrete = Color.FromBytes(165, 163, 155);
        public static readonly Color ConcreteDark = Color.FromBytes(128, 126, 120);
        public static readonly Color Curb = Color.FromBytes(190, 188, 180);
        public static readonly Color Sand = Color.FromBytes(214, 196, 146);
        public static readonly Color SeaBed = Color.FromBytes(120, 110, 85);
        public static readonly Color Bark = Color.FromBytes(95, 66, 42);
        public static readonly Color Leaves = Color.FromBytes(52, 110, 48);
        public static readonly Color LeavesLight = Color.FromBytes(82, 138, 58);
        public static readonly Color Pine = Color.FromBytes(38, 88, 52);
        public static readonly Color Brick = Color.FromBytes(150, 72, 52);
        public static readonly Color Plaster = Color.FromBytes(226, 214, 186);
        public static readonly Color RoofRed = Color.FromBytes(150, 50, 40);
        public static readonly Color RoofGrey = Color.FromBytes(85, 88, 95);
        public static readonly Color Steel = Color.FromBytes(150, 155, 160);
        public static readonly Color SteelDark = Color.FromBytes(70, 74, 80);
        public static readonly Color Wood = Color.FromBytes(140, 98, 60);
        public static readonly Color WoodDark = Color.FromBytes(96, 64, 40);
        public static readonly Color White = Color.FromBytes(235, 235, 230);
        public static readonly Color Black = Color.FromBytes(25, 25, 28);
        public static readonly Color Red = Color.FromBytes(196, 40, 36);
        public static readonly Color Blue = Color.FromBytes(40, 90, 170);
        public static readonly Color Yellow = Color.FromBytes(235, 190, 40);
        public static readonly Color Orange = Color.FromBytes(230, 120, 30);
        public static readonly Color Green = Color.FromBytes(40, 140, 70);
        public static readonly Color Purple = Color.FromBytes(110, 60, 150);
        public static readonly Color Teal = Color.FromBytes(30, 140, 140);
        public static readonly Color Vinyl = Color.FromBytes(110, 62, 40);
        public static readonly Color Cloth = Color.FromBytes(70, 70, 78);
        public static readonly Color Underbody = Color.FromBytes(34, 34, 36);
        public static readonly Color RustBrown = Color.FromBytes(120, 64, 40);
    }
}
