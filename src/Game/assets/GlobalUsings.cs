global using GolfGame.Game.Assets;
