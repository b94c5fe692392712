global using GolfGame.Game.Platform;
