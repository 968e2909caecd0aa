global using Lumenfold.Engine.Graphics;
global using Silk.NET.OpenGL;
global using Texture = Lumenfold.Engine.Graphics.Texture;
