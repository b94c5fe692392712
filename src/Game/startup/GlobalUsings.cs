global using GolfGame.Game.Startup;
