global using GolfGame.Game.Sim;
