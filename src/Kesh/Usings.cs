global using System.Numerics;
global using Kesh.Engine;
global using Kesh.Game;
global using Microsoft.Extensions.Logging;

// Picked one by one, so that a Vector2 is the same type here as in the rules.
global using Color = Microsoft.Xna.Framework.Color;
global using Keys = Microsoft.Xna.Framework.Input.Keys;
global using Point = Microsoft.Xna.Framework.Point;
global using Rectangle = Microsoft.Xna.Framework.Rectangle;
global using RenderContext = Myra.Graphics2D.RenderContext;
global using SpriteBatch = Microsoft.Xna.Framework.Graphics.SpriteBatch;
global using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;
global using Widget = Myra.Graphics2D.UI.Widget;
