global using QuillAndLumen.Game;
global using QuillAndLumen.Game.Look;
global using QuillAndLumen.Game.Actions.Levels;
global using QuillAndLumen.Game.Gameplay.Document;
