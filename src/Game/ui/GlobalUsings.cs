global using GolfGame.Engine.Core;
global using GolfGame.Game.UI;
