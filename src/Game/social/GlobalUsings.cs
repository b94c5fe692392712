global using GolfGame.Game.Social;
