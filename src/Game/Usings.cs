global using QuillAndLumen.Game;
global using QuillAndLumen.Game.Look;
