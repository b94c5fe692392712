global using GolfGame.Game.Chests;
