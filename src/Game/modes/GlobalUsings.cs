global using GolfGame.Game.Modes;
