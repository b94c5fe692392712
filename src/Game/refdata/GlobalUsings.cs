global using GolfGame.Game.RefData;
