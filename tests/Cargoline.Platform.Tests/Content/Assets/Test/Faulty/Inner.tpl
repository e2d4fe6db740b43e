{ "name": "Inner", "components": [{ "type": "Missing" }] }
